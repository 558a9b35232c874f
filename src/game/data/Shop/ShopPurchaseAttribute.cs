namespace Mosk.System;

/// <summary>The purchase history in the player record, which tells how often a product was bought in its limit period.</summary>
public sealed class ShopPurchaseAttribute
{
    public List<Attribute> attributes = [];

    public void Add(DateTime InPurchaseTime, string InShopItemKey) =>
        attributes.Add(new Attribute { PurchaseTime = InPurchaseTime, ShopItemKey = InShopItemKey });

    public int GetPurchaseCount(string InShopItemKey)
    {
        RemoveExpiredPurchases();

        // Badges ask twice a second, and a steady frame is to allocate nothing.
        var count = 0;
        foreach (var purchase in attributes)
            count += purchase.ShopItemKey == InShopItemKey ? 1 : 0;
        return count;
    }

    public void RemoveExpiredPurchases() => attributes.RemoveAll(IsExpired);

    /// <summary>By the player's calendar. A week that spans the turn of the year counts as two.</summary>
    public static bool IsDifferentWeek(DateTime date1, DateTime date2) => date1.Year != date2.Year || Week(date1) != Week(date2);

    static bool IsExpired(Attribute purchase) => TableManager.Instance.Get<Shop>(purchase.ShopItemKey)?.TimeLimitType switch
    {
        PurchaseAttribute.eLimitType.Daily => !purchase.PurchaseTime.IsToday(),
        PurchaseAttribute.eLimitType.Weekly => IsDifferentWeek(purchase.PurchaseTime, GameManager.GetTime()),
        _ => false,
    };

    static int Week(DateTime date)
    {
        var format = Host.Current.App.Culture.DateTimeFormat;
        return format.Calendar.GetWeekOfYear(date, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    public sealed class Attribute
    {
        public DateTime PurchaseTime;
        public string? ShopItemKey;
    }
}
