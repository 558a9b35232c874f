/*
 * Offers one shop product at a time as a clickable reward in the lobby's background.
 * OnUpdateSpotRewardProcess first picks a product in stock, then, once the cooldown is over, asks
 * the scene's SpotReward for a unit and binds the click to it. A click buys the product, directly
 * or after an advert popup. Taking it or turning the offer down starts the cooldown, which also
 * clears the fields so that the next update chooses again.
 */
namespace Mosk.GameMode;

// Now and then a small reward turns up somewhere in the background. It is a product of the shop, with a stock.
partial class Lobby
{
    const string CooldownKey = Define.TIME_STAMP_KEY_SPOT_REWARD_COOLTIME;

    readonly List<string> _spotRewardShopKey = ["129001", "129002", "129003"];
    string _currentSpotRewardShopKey = "";
    /// <summary>
    /// True once a product is chosen, which can be well before its unit is on screen.
    /// </summary>
    bool _isShowingSpotReward;
    SpotReward? _spotRewardRoot;
    SpotRewardUnit? _spotRewardUnit;

    /// <summary>
    /// Without a stored time there is no cooldown. The same key names the stored start time and the
    /// length in seconds.
    /// </summary>
    static bool IsCoolingDown => Player.GetTimeStampSystem().GetTime(CooldownKey, out var since)
        && (GameManager.GetTime() - since).TotalSeconds < Game_info.Of(CooldownKey).ToInt();

    public void OnUpdateSpotRewardProcess()
    {
        if (!_isShowingSpotReward)
            ChooseSpotReward();
        if (!_isShowingSpotReward || _spotRewardUnit is not null || IsCoolingDown)
            return;

        // Either lookup may find nothing; the unit then stays null and the next update tries
        // again.
        _spotRewardRoot ??= Background.Instance.Node.Find(SpotReward.NodeName)?.Get<SpotReward>();
        _spotRewardUnit = _spotRewardRoot?.Get();
        _spotRewardUnit?.Set(new PurchaseAttribute(_currentSpotRewardShopKey));
        _spotRewardUnit?.RegisteredOnClickEvent(_ => OnClickSpotReward());
    }

    public void ResetSpotReward()
    {
        _spotRewardUnit?.Node.SetActive(false);
        (_spotRewardUnit, _currentSpotRewardShopKey, _isShowingSpotReward) = (null, "", false);
    }

    /// <summary>
    /// Shuffles the list in place and takes the last product in stock. If the order becomes 129003,
    /// 129001, 129002 and 129002 is sold out, 129001 is chosen; with no stock at all the key is
    /// empty and nothing is shown.
    /// </summary>
    void ChooseSpotReward()
    {
        var keys = _spotRewardShopKey;
        for (var i = 0; i < keys.Count; i++)
        {
            var other = Host.Current.Random.Next(keys.Count);
            (keys[i], keys[other]) = (keys[other], keys[i]);
        }
        _currentSpotRewardShopKey = keys.FindLast(HasStock) ?? "";
        _isShowingSpotReward = _currentSpotRewardShopKey != "";
    }

    static bool HasStock(string key) => TableManager.Instance.Get<Shop>(key)?.CountRemaining() > 0;

    void OnClickSpotReward()
    {
        var purchase = new PurchaseAttribute(_currentSpotRewardShopKey);
        if (purchase.PurchaseType == PurchaseAttribute.ePurchaseType.Ad)
            OfferForAdvert(purchase);
        else if (purchase.RewardAttribute.ItemKey == Define.ITEM_KEY_GOLD)
            BuySpotReward(purchase, (Tracker.SPOT_REWARD_GOLD, Tracker.EARN_GOLD_SPOT_REWARD));
        else if (purchase.RewardAttribute.ItemKey == Define.ITEM_KEY_STAMINA)
            BuySpotReward(purchase, (Tracker.SPOT_REWARD_ENERGY, Tracker.EARN_ENERGY_SPOT_REWARD));
        else
            BuySpotReward(purchase, events: null);
    }

    void OfferForAdvert(PurchaseAttribute purchase)
    {
        var offer = new CommonPopup.Attribute
        {
            title = "spot_ad_title",
            description = "spot_ad_desc",
            buttonType = CommonPopup.eButtonType.Ad,
            rewards = [purchase.RewardAttribute],
        };
        UIManager.Instance.ShowPopup<CommonPopup>(offer, isAccepted =>
        {
            if (!isAccepted)
            {
                StartCooldown();
                return;
            }
            Tracker.SendEvent(Tracker.AD_SPOTGEM_TRY);
            BuySpotReward(purchase, (Tracker.AD_SPOTGEM_SUCCESS, Tracker.EARN_GEM_SPOT_REWARD));
        }, withCurtain: true);
    }

    void BuySpotReward(PurchaseAttribute purchase, (string Taken, string Earned)? events) =>
        new Purchase().Invoke(purchase, isBought =>
        {
            // A purchase that fails leaves the unit in place and starts no cooldown.
            if (!isBought)
                return;
            // Must come before StartCooldown, which hides the unit and sets the field to null.
            if (_spotRewardUnit is not null)
                _spotRewardRoot?.PlayTaken(_spotRewardUnit);
            StartCooldown();
            GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_RECEIVE_SPOT_REWARD);
            if (events is var (taken, earned))
            {
                Tracker.SendEvent(taken);
                Tracker.SendEvent(earned, Tracker.PARAM_QUANTITY, purchase.RewardAttribute.Quantity.ToText());
            }
        });

    void StartCooldown()
    {
        ResetSpotReward();
        Player.GetTimeStampSystem().Set(CooldownKey, GameManager.GetTime());
        Player.ReservedSave();
    }
}
