namespace Mosk;

/// <summary>A product: anything that is had for nothing, for an advert, for an item or for money.</summary>
public sealed class Shop : JsonDataBase
{
    public int key;
    public string description = "";
    public string purchaseType = "";
    public string ShopType = "";

    /// <summary>A product that must have been bought before this one is offered; 0 is none.</summary>
    public int Preceding;
    public string PaidItemKey = "";

    /// <summary>The number of paid items, or for a store product the key of its <see cref="Tier"/>.</summary>
    public string Price = "";
    public string RewardItem = "";
    public int RewardValue;
    public int purchaseLimit;
    public string LimitType = "";

    /// <summary>Seconds for which a timed offer stays open.</summary>
    public int LimitTime;

    /// <summary>Seconds after which a timed offer is made again.</summary>
    public int LimitTimeBreak;
    public string imgName = "";
    public string labelType = "";
    public string promotionRate = "";
    public string google_id = "";
    public string apple_id = "";
    public string plenk_shop_item_id = "";
    public string unlcok_level = "";

    public PurchaseAttribute.ePurchaseType PurchaseType { get; private set; }

    public PurchaseAttribute.eLimitType TimeLimitType { get; private set; }

    /// <summary>How many more the player may buy in this limit period. A limit of 0 leaves none.</summary>
    public int CountRemaining() => purchaseLimit - PlayerData.Instance.GetShopItemPurchaseCount(GetKey());

    /// <summary>Whether the product that has to come first, if there is one, has been bought.</summary>
    public bool IsPrecedingBought() => Preceding == 0 || PlayerData.Instance.GetShopItemPurchaseCount(Preceding.ToText()) > 0;

    public static List<Shop> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.shop);

    public override string GetKey() => key.ToText();

    public override void Initialize()
    {
        if (!purchaseType.TryToEnum(out PurchaseAttribute.ePurchaseType payment))
            Log.Error("[Table] Shop :: PurchaseType Parsing Failed");
        LimitType.Capitalize().TryToEnum(out PurchaseAttribute.eLimitType period);

        PurchaseType = payment;
        TimeLimitType = period;
    }

    public sealed class Group
    {
        public List<Shop>? shop;
    }
}
