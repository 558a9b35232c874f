namespace Mosk.System;

/// <summary>Counts the day's energy purchases for gems; each makes the next one dearer.</summary>
public sealed class BuyEnergySystem
{
    const string ProductKey = "120010";

    Attribute _attribute = new();

    public void ImportAttribute(Attribute InAttribute) => _attribute = InAttribute;

    public Attribute ExportAttribute() => _attribute;

    /// <summary>The request for the next energy purchase, at today's price.</summary>
    public PurchaseAttribute GetPurchaseAttribute()
    {
        ForgetEarlierDays();
        var purchase = new PurchaseAttribute(ProductKey)
        {
            PaidItemKey = Define.ITEM_KEY_JEWEL,
            PurchaseType = PurchaseAttribute.ePurchaseType.Item,
        };
        var surcharge = Game_info.Of("energy_weighed_gem").ToInt() * _attribute.PurchaseCount;
        purchase.Price = Math.Clamp(purchase.Price + surcharge, 0, Game_info.Of("energy_max_gem").ToInt());
        return purchase;
    }

    public void OnPurchase()
    {
        // The price may have been asked before midnight.
        ForgetEarlierDays();
        _attribute.LastSavedTime = GameManager.GetTime();
        _attribute.PurchaseCount++;
        PlayerData.Instance.ReservedSave();
    }

    void ForgetEarlierDays()
    {
        if (!_attribute.LastSavedTime.IsToday())
            _attribute.PurchaseCount = 0;
    }

    public sealed class Attribute
    {
        public DateTime LastSavedTime;
        public int PurchaseCount;
    }
}
