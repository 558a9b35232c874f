/*
 * Fills the energy popup's three offers from the shop table and the player's energy system, and
 * decides which of them show. A purchase callback marks the visit as paid and closes the popup.
 * OnHide then reads that mark and the opening reason, and may reserve the special offer for the
 * next time the board window has the focus.
 */
namespace Mosk.UI;

/// <summary>
/// Sells energy: the day's free refill first, then one for an advert beside one for gems. A player who ran dry and leaves
/// with nothing may be made the energy offer.
/// </summary>
public sealed partial class BuyEnergyPopup : SUIPanel
{
    public enum OpenReason { None, GeneratorClick_NotEnoughStamina, HudClick }

    public const string OfferShopItemKey = "120015";
    const string _freeShopItemKey = "120008", _adShopItemKey = "120009";

    OpenReason _openReason;
    bool _isPurchaseItem;

    static PlayerData Player => PlayerData.Instance;

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        // Without a reason among the arguments this becomes None, and closing then makes no offer.
        _openReason = pArgv.OfType<OpenReason>().LastOrDefault();
        // Cleared at each show, so that a purchase from an earlier visit does not hold back the
        // offer.
        _isPurchaseItem = false;
        Refresh();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (_openReason == OpenReason.GeneratorClick_NotEnoughStamina && !_isPurchaseItem)
            QueueOffer();
    }

    public void OnPurchaseFree(PurchaseAttribute InAttribute) => CloseAfterPurchase();

    public void OnTryPurchaseAd() => Tracker.SendEvent(Tracker.AD_GETENERGY_TRY);

    public void OnPurchaseAd(PurchaseAttribute InAttribute)
    {
        Tracker.SendEvent(Tracker.AD_GETENERGY_SUCCESS);
        CloseAfterPurchase();
    }

    public void OnPurchaseJewel(PurchaseAttribute InAttribute)
    {
        Player.GetBuyEnergySystem().OnPurchase();
        CloseAfterPurchase();
        Tracker.SendEvent(Tracker.SPEND_GEM_BUY_ENERGY,
            Tracker.PARAM_SUBJECT, InAttribute.PaidItemKey, Tracker.PARAM_PRICE, InAttribute.Price.ToText());
    }

    void Refresh()
    {
        _freeItem.Initialize(new PurchaseAttribute(_freeShopItemKey), null, OnPurchaseFree);
        _adItem.Initialize(new PurchaseAttribute(_adShopItemKey), OnTryPurchaseAd, OnPurchaseAd);
        _jewelItem.Initialize(Player.GetBuyEnergySystem().GetPurchaseAttribute(), null, OnPurchaseJewel);

        // The free refill excludes the other two offers. Once it is used up, two adverts left give
        // the advert and gem offers 262 each, while no adverts left give the gem offer all 540.
        var isFree = TableManager.Instance.Require<Shop>(_freeShopItemKey).CountRemaining() > 0;
        var advertsLeft = TableManager.Instance.Require<Shop>(_adShopItemKey).CountRemaining();
        _freeItem.SetActive(isFree);
        _adItem.SetActive(!isFree && advertsLeft > 0);
        _adItem.SetRemainCount(advertsLeft);
        _jewelItem.SetActive(!isFree);
        FitToOffers();
    }

    void CloseAfterPurchase()
    {
        // Set before BackPress, because OnHide reads it to tell a purchase from leaving with
        // nothing.
        _isPurchaseItem = true;
        BackPress();
    }

    static void QueueOffer()
    {
        var offer = SpecialOfferPopupBase.Attribute.Of(OfferShopItemKey);
        var product = TableManager.Instance.Require<Shop>(OfferShopItemKey);
        // A key with no stored time is not too soon. With a LimitTimeBreak of 3600, an offer made
        // at 12:00 holds back the next until 13:00.
        var stamps = Player.GetTimeStampSystem();
        var isTooSoon = stamps.GetTime(offer.TimeStampKey, out var lastMade)
            && GameManager.GetTime() < lastMade.AddSeconds(product.LimitTimeBreak);
        if (product.CountRemaining() <= 0 || !product.IsPrecedingBought() || isTooSoon)
            return;

        // The offer waits for the board window's next focus, and is dropped if there is no board
        // mode. The time is stamped when the popup is shown, not when it is reserved, so the break
        // counts from the showing.
        GameMode.Ingame.Current?.GetInGameWindow().ReserveFocusEvent(() =>
        {
            stamps.Set(offer.TimeStampKey, GameManager.GetTime());
            UIManager.Instance.ShowPopup<SpecialOfferPopup_Energy>(offer);
        });
    }
}
