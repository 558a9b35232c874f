namespace Mosk;

/// <summary>A purchase request: how it is paid, what is paid and what is received. It is never stored.</summary>
public sealed class PurchaseAttribute
{
    public enum ePurchaseType
    {
        Free = 0,
        Ad = 1,
        Item = 2,
        Cash = 3,
    }

    /// <summary>The period within which purchases count against a product's limit; with none they count for ever.</summary>
    public enum eLimitType
    {
        None = 0,
        Daily = 1,
        Weekly = 2,
    }

    public string ShopItemKey = "";
    public ePurchaseType PurchaseType;
    public string PaidItemKey = "";
    public int Price;
    public Tier? CashTier;
    public RewardAttribute RewardAttribute = new();

    public PurchaseAttribute()
    {
    }

    public PurchaseAttribute(string InShopKey)
    {
        var product = TableManager.Instance.Require<Shop>(InShopKey);
        ShopItemKey = InShopKey;
        PurchaseType = product.PurchaseType;
        PaidItemKey = product.PaidItemKey;
        RewardAttribute = new RewardAttribute(product.RewardItem, product.RewardValue);
        if (PurchaseType == ePurchaseType.Item)
            product.Price.TryToInt(out Price);
        else if (PurchaseType == ePurchaseType.Cash)
            CashTier = TableManager.Instance.Get<Tier>(product.Price);
    }

    public Shop? GetShopTable() => TableManager.Instance.Get<Shop>(ShopItemKey);

    /// <summary>What the purchase finally gives. A package gives its own amounts once, whatever the quantity.</summary>
    public List<RewardAttribute> Unboxing()
    {
        var tables = TableManager.Instance;
        var key = RewardAttribute.ItemKey;
        var rewards = new List<RewardAttribute>();
        if (tables.Get<Items>(key) is not null)
            rewards.Add(new RewardAttribute(key, RewardAttribute.Quantity));
        if (tables.Get<Object_list>(key) is not null)
            rewards.Add(new RewardAttribute(key, RewardAttribute.Quantity));
        if (tables.Get<Packages>(key) is { } package)
            rewards.AddRange(package.GetRewards());
        return rewards;
    }
}
