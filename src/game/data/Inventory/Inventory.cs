namespace Mosk.System;

/// <summary>
/// Counts the player's items, gold and gems among them, and tells the listeners of a key when its count changes.
/// </summary>
public sealed class Inventory
{
    readonly List<Item> _items = [];
    readonly Dictionary<string, Item> _dictionary = [];
    readonly Dictionary<string, Action<string, int>?> _changeNotify = [];
    readonly Dictionary<string, Action<string, int>?> _consumeNotify = [];

    /// <summary>Takes copies of the entries. The change listeners are dropped; the consume listeners stay.</summary>
    public void ImportAttribute(List<Item> InItem)
    {
        List<Item> entries = [.. InItem];
        _items.Clear();
        _dictionary.Clear();
        _changeNotify.Clear();
        foreach (var entry in entries)
            Append(entry.Key).Quantity = entry.Quantity;
    }

    public List<Item> ExportAttribute() => _items;

    public int GetCount(string InKey) => _dictionary.GetValueOrDefault(InKey)?.Quantity ?? 0;

    /// <summary>Adds an amount of either sign, without testing what is there.</summary>
    public void Add(string InKey, int InValue)
    {
        var item = _dictionary.GetValueOrDefault(InKey) ?? Append(InKey);
        var count = item.Quantity = int.CreateSaturating((long)item.Quantity + InValue);
        PlayerData.Instance.ReservedSave();

        _changeNotify.GetValueOrDefault(InKey)?.Invoke(InKey, count);
        if (InValue < 0)
            _consumeNotify.GetValueOrDefault(InKey)?.Invoke(InKey, count);
    }

    /// <summary>Takes the amount when the player has that many, and otherwise nothing.</summary>
    public bool Consume(string InKey, int InValue)
    {
        if (GetCount(InKey) < InValue)
            return false;

        Add(InKey, -InValue);
        return true;
    }

    public void RegisteredChangeNotify(string InKey, Action<string, int> InHandler) =>
        _changeNotify[InKey] = _changeNotify.GetValueOrDefault(InKey) + InHandler;

    public void ReleaseChangeNotify(string InKey, Action<string, int> InHandler) =>
        _changeNotify[InKey] = _changeNotify.GetValueOrDefault(InKey) - InHandler;

    public void RegisteredConsumeNotify(string InKey, Action<string, int> InHandler) =>
        _consumeNotify[InKey] = _consumeNotify.GetValueOrDefault(InKey) + InHandler;

    public void ReleaseConsumeNotify(string InKey, Action<string, int> InHandler) =>
        _consumeNotify[InKey] = _consumeNotify.GetValueOrDefault(InKey) - InHandler;

    Item Append(string key)
    {
        var item = new Item { Key = key };
        _dictionary.Add(key, item);
        _items.Add(item);
        return item;
    }

    public sealed class Item
    {
        public string Key = "";
        public int Quantity;
    }
}
