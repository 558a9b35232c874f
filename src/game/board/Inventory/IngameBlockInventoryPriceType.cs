namespace Cindra;

/// <summary>What the next slot of the block inventory is paid with.</summary>
public enum IngameBlockInventoryPriceType
{
    /// <summary>No further slot can be had.</summary>
    None = 0,
    Free = 1,
    Gold = 2,
    Jewel = 3,
}
