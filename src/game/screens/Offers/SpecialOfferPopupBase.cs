namespace Mosk.UI;

/// <summary>Sells one special offer: what it holds, how often it may be bought, and how long it lasts.</summary>
public abstract partial class SpecialOfferPopupBase : SUIPanel
{
    public enum ePurchaseLimitTimeType { None, Update }

    const string REWARD_ITEM_POOL = "special_offer_reward_item_pool";

    readonly List<RewardItem> _rewardItems = [];
    Attribute _attribute = new("", "");
    ePurchaseLimitTimeType _purchaseLimitTimeType;
    DateTime _purchaseLimitEndTime;

    Shop Product => TableManager.Instance.Require<Shop>(_attribute.ShopKey);

    /// <summary>An offer's time as a clock shows it; the hours only when there are any.</summary>
    public static string GetTimeText(long seconds) => seconds >= 3600
        ? $"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}"
        : $"{seconds / 60:D2}:{seconds % 60:D2}";

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        _attribute = pArgv.OfType<Attribute>().LastOrDefault() ?? _attribute;
        Refresh();
    }

    /// <summary>Any attempt starts the offer's time anew, so that a payment that went wrong can be tried again.</summary>
    public void OnClickPurchase() => new Purchase().Invoke(new PurchaseAttribute(_attribute.ShopKey), bought =>
    {
        PlayerData.Instance.GetTimeStampSystem().Set(_attribute.TimeStampKey, GameManager.GetTime());
        RefreshLimits();
        if (bought)
            BackPress();
    });

    protected override void OnLateUpdate()
    {
        if (_purchaseLimitTimeType == ePurchaseLimitTimeType.Update)
            _purchaseLimitTime.Show(Math.Max(0, (long)(_purchaseLimitEndTime - GameManager.GetTime()).TotalSeconds));
    }

    void Refresh()
    {
        var purchase = new PurchaseAttribute(_attribute.ShopKey);
        ShowRewards(purchase.Unboxing());

        _promotionRoot.SetActive(!Product.promotionRate.IsNullOrEmpty());
        if (_promotionRoot.IsActive)
            _promotion.Text = Product.promotionRate.ToLocalization();

        _purchaseButton.Set(purchase, OnClickPurchase);
        RefreshLimits();
    }

    void ShowRewards(List<RewardAttribute> rewards)
    {
        var pool = SceneObjectPool.CreatePool(
            REWARD_ITEM_POOL, () => ResourceManager.Instance.Create(RewardItem.Address, _rewardItemRoot), 3, _rewardItemRoot);
        _rewardItems.Refill(pool, _rewardItemRoot, rewards, (item, reward) => item.Set(reward));
    }

    // Here a purchase limit of 0 is no limit.
    void RefreshLimits()
    {
        var (product, player) = (Product, PlayerData.Instance);
        var bought = player.GetShopItemPurchaseCount(_attribute.ShopKey);
        _stockRoot.SetActive(product.purchaseLimit != 0);
        _stock.Text = string.Format("purchase_limit".ToLocalization(), bought, product.purchaseLimit);
        _purchaseButton.SetEnable(product.purchaseLimit == 0 || bought < product.purchaseLimit);

        _purchaseLimitTimeType = product.LimitTime > 0 ? ePurchaseLimitTimeType.Update : ePurchaseLimitTimeType.None;
        _timerRoot.SetActive(product.LimitTime > 0);
        if (player.GetTimeStampSystem().GetTime(_attribute.TimeStampKey, out var stamp))
            _purchaseLimitEndTime = stamp.AddSeconds(product.LimitTime);
    }

    /// <summary>Which product is on offer, and the player's time stamp from which its time runs.</summary>
    public sealed record Attribute(string ShopKey, string TimeStampKey)
    {
        public static Attribute Of(string shopKey) => new(shopKey, $"shop.specialoffer.{shopKey}");
    }
}
