namespace Mosk.Ingame;

/// <summary>The slots beside the board where the player parks objects. Its callers reserve the save.</summary>
public sealed class IngameBlockInventory
{
    public enum ePushResult
    {
        Success = 0,
        Bubble = 1,
        NotEnoughSlot = 2,
    }

    static readonly Dictionary<int, string> _attributionEvents = new()
    {
        [1] = Tracker.INVENTORY_BUY1,
        [2] = Tracker.INVENTORY_BUY2,
        [3] = Tracker.INVENTORY_BUY3,
        [4] = Tracker.INVENTORY_BUY4,
        [5] = Tracker.INVENTORY_BUY5,
    };

    readonly Attribute _attribute = new();

    public void ImportAttribute(Attribute attribute)
    {
        _attribute.unlockSlot = attribute.unlockSlot;
        _attribute.blockAttributes = attribute.blockAttributes.ConvertAll(block => block.Clone());
    }

    public Attribute ExportAttribute() => _attribute;

    public int GetSlotCount() => _attribute.unlockSlot;

    public bool HasRemainSlot() => _attribute.blockAttributes.Count < _attribute.unlockSlot;

    /// <summary>The stored objects, in the order in which they came in.</summary>
    public List<IngameBoardSetting.BlockAttribute> GetInventoryItems() => _attribute.blockAttributes;

    public IngameBoardSetting.BlockAttribute? Get(int index) => _attribute.blockAttributes.ElementAtOrDefault(index);

    /// <summary>Stores the cell's object. On success the board still has to remove it from the cell.</summary>
    public ePushResult Push(Cell cell)
    {
        var key = cell.GetObjectKey();
        if (!HasRemainSlot() || cell.GetCellLockState() != CellLockState.None || key.IsNullOrEmpty())
            return ePushResult.NotEnoughSlot;
        if (cell.CheckBubble())
            return ePushResult.Bubble;

        // A stored count of 0 comes back as a full stock, which would let a chest be opened for ever.
        var runsOut = TableManager.Instance.Get<Object_list>(key)?.GetRechargeActionType() == GeneratorRechargeActionType.Delete;
        _attribute.blockAttributes.Add(new IngameBoardSetting.BlockAttribute
        {
            key = key,
            objectLockState = cell.GetObjectLockState(),
            timeStamp = cell.GetTimeStamp(),
            remainGenerateCount = runsOut ? cell.GetRemainGenerateCount() : 0,
        });
        return ePushResult.Success;
    }

    public void Pull(int index)
    {
        if (Get(index) is not null)
            _attribute.blockAttributes.RemoveAt(index);
    }

    /// <summary>Takes the first stored object of that kind, locked or not.</summary>
    public bool ConsumeQuestResource(Object_list row)
    {
        var index = _attribute.blockAttributes.FindIndex(block => block.key == row.GetKey());
        Pull(index);
        return index >= 0;
    }

    /// <summary>Reports the price of the next slot: free ones first, then gold, then gems, each dearer than the last.</summary>
    public void GetPrice(Action<IngameBlockInventoryPriceType, int>? callback)
    {
        var goldStep = Game_info.Of("inventory_weighed_gold").ToInt();
        var gemStep = Game_info.Of("inventory_weighed_gem").ToInt();
        var freeSlots = Game_info.Of("default_inventory").ToInt() + Game_info.Of("free_inventory").ToInt();
        var goldSlots = Game_info.Of("inventory_gold_max").ToInt() / goldStep;

        // There are as many further gem slots as there are free ones, so the price does pass its "max".
        var gemSlots = Game_info.Of("inventory_gem_max").ToInt() / gemStep + freeSlots;

        var paidSlot = _attribute.unlockSlot - freeSlots;
        var (kind, price) =
            paidSlot < 0 ? (IngameBlockInventoryPriceType.Free, 0)
            : paidSlot < goldSlots ? (IngameBlockInventoryPriceType.Gold, goldStep * (paidSlot + 1))
            : paidSlot < goldSlots + gemSlots ? (IngameBlockInventoryPriceType.Jewel, gemStep * (paidSlot - goldSlots + 1))
            : (IngameBlockInventoryPriceType.None, 0);
        callback?.Invoke(kind, price);
    }

    /// <summary>Opens one more slot, which has already been paid for.</summary>
    public void PurchaseSlot(PurchaseAttribute purchase)
    {
        var slots = ++_attribute.unlockSlot;
        if (_attributionEvents.TryGetValue(slots, out var eventName))
            Tracker.SendEvent(
                eventName, Tracker.PARAM_SUBJECT, purchase.PaidItemKey, Tracker.PARAM_PRICE, purchase.Price.ToText());
        if (purchase.PaidItemKey == Define.ITEM_KEY_GOLD)
            Tracker.SendEvent(Tracker.SPEND_GOLD_INVENTORY, Tracker.PARAM_SUBJECT, slots.ToText());
    }

    public sealed class Attribute
    {
        public int unlockSlot;
        public List<IngameBoardSetting.BlockAttribute> blockAttributes = [];
    }
}
