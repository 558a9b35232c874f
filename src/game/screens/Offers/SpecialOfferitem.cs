/*
 * Decides whether one offer's entry is visible, counts its time down and opens its popup.
 * Initialize reads the product, the player's progress and the time stamp, and sets the visibility
 * and the description type. OnLateUpdate then does work only in the Update type, and hides the
 * entry once the time is over. The shop key picks both the caption and the popup that a press
 * opens.
 */
namespace Mosk.UI;

/// <summary>A special offer's entry in the lobby, shown only while the player can take the offer.</summary>
public sealed class SpecialOfferitem(string shopKey) : Component
{
    public enum eDescriptionType { Static, Update }

    /// <summary>
    /// The stamp's key comes from Attribute.Of, and Open passes it on, so the entry counts from the
    /// same stamp that the popup sets on a purchase attempt.
    /// </summary>
    public readonly string ShopKey = shopKey, TimeStampKey = SpecialOfferPopupBase.Attribute.Of(shopKey).TimeStampKey;

    readonly Picture _icon = Picture(size: 76);
    readonly CountdownLabel _remainTime = new(Theme.PillText, SpecialOfferPopupBase.GetTimeText);
    Node _timerRoot = null!;
    DateTime _timeStamp, _endTime;
    eDescriptionType _descriptionType;

    public void Initialize()
    {
        var product = TableManager.Instance.Require<Shop>(ShopKey);
        // Without a time limit the stamp is not even looked up, and the offer counts as not
        // running.
        var isRunning = product.LimitTime > 0 && PlayerData.Instance.GetTimeStampSystem().GetTime(TimeStampKey, out _timeStamp);
        // An offer with a time limit stays hidden until its stamp exists; one without a limit
        // needs only IsOffered.
        Node.SetActive(IsOffered(product) && (product.LimitTime <= 0 || isRunning));
        _descriptionType = isRunning ? eDescriptionType.Update : eDescriptionType.Static;
        if (isRunning)
            _endTime = _timeStamp.AddSeconds(product.LimitTime);
        _timerRoot.SetActive(isRunning);
        _icon.Sprite = product.imgName.ToIcon();
    }

    public void OnClickBeginner() => Open<SpecialOfferPopup_Beginner>();

    public void OnClickEnergy() => Open<SpecialOfferPopup_Energy>();

    protected override Node Build()
    {
        // Any key other than the energy offer's gets the beginner caption and popup.
        var isEnergy = ShopKey == BuyEnergyPopup.OfferShopItemKey;
        var caption = Text(Theme.Outlined with { Size = 20 }, isEnergy ? "offer_energy_entry" : "offer_starter_entry");
        return Group(
            Picture("ui/glow", 170).At(0, 20),
            Button(Theme.Free, isEnergy ? OnClickEnergy : OnClickBeginner, 26).Sized(92).At(0, 20)
                .With(_icon.At(0, 6), caption.AtMost(100).At(Anchor.Bottom, 0, 4)),
            _timerRoot = Pill(_remainTime.AtMost(76), Theme.Night).At(0, -55)).Sized(100, 136);
    }

    protected override void OnLateUpdate()
    {
        if (_descriptionType != eDescriptionType.Update)
            return;

        var left = _endTime - GameManager.GetTime();
        // At exactly zero the label still shows 0; the entry goes only when the time left is
        // negative.
        if (left >= TimeSpan.Zero)
        {
            _remainTime.Show((long)left.TotalSeconds);
            return;
        }

        // Ends the countdown, so later frames return at the top until Initialize runs again.
        _descriptionType = eDescriptionType.Static;
        Node.SetActive(false);
    }

    /// <summary>
    /// Needs the player's level, the preceding purchase and remaining stock together. An empty
    /// level key, or one that finds no row, sets no level condition.
    /// </summary>
    static bool IsOffered(Shop product)
    {
        var level = product.unlcok_level.IsNullOrEmpty() ? null : TableManager.Instance.Get<Level>(product.unlcok_level);
        return (level is null || PlayerData.Instance.GetPlayerLevel() >= level.level)
            && product.IsPrecedingBought()
            && product.CountRemaining() > 0;
    }

    void Open<T>() where T : SpecialOfferPopupBase =>
        UIManager.Instance.ShowPopup<T>(new SpecialOfferPopupBase.Attribute(ShopKey, TimeStampKey));
}
