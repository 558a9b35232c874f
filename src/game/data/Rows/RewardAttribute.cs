namespace Mosk;

/// <summary>So many of an item, a board object or a package. Mail stores it in the player record.</summary>
public sealed class RewardAttribute
{
    public string? ItemKey;
    public int Quantity;

    public RewardAttribute()
    {
    }

    public RewardAttribute(string? InItemKey, int InQuantity)
    {
        ItemKey = InItemKey;
        Quantity = InQuantity;
    }

    /// <summary>The rewards of a row's numbered columns, without the empty ones.</summary>
    internal static List<RewardAttribute> FromSlots(params (string Key, int Amount)[] InSlots) =>
        [.. InSlots.Where(slot => !slot.Key.IsNullOrEmpty()).Select(slot => new RewardAttribute(slot.Key, slot.Amount))];
}
