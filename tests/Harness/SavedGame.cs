using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Harness;

/// <summary>The player record as it lies in the local store, which is all that survives a crash.</summary>
public sealed class SavedGame(PlayerData.Attribute record)
{
    public PlayerData.Attribute Record => record;

    public List<IngameBoardSetting.BlockAttribute> Cells =>
        field ??= record.inGamePlayData == "" ? [] : SavedBoard.Parse(record.inGamePlayData);

    public int Gold => Quantity(Fixture.Gold);
    public int Gems => Quantity(Fixture.Gems);
    public int Energy => record.LifeSystemAttribute.Count;

    /// <summary>The keys in the block inventory.</summary>
    public IEnumerable<string?> Stored => record.IngameBlockInventoryAttribute.blockAttributes.Select(block => block.key);

    public IngameBoardSetting.BlockAttribute this[int x, int y] => Cells[y * IngameBoard.BOARD_SIZE_X + x];

    /// <summary>How many cells hold the object.</summary>
    public int Count(string key) => Cells.Count(cell => cell.key == key);

    int Quantity(string key) => (int)(record.InventoryAttribute.Find(item => item.Key == key)?.Quantity ?? 0);
}
