namespace Mosk.Ingame;

/// <summary>The board as text: a JSON list of its cells, bottom row first and each row from left to right.</summary>
public static class SavedBoard
{
    public const int CellCount = IngameBoard.BOARD_SIZE_X * IngameBoard.BOARD_SIZE_Y;

    public static string ToJson(List<IngameBoardSetting.BlockAttribute> InCells) => SavedJson.Write(InCells);

    /// <summary>Throws when the text is not a whole board.</summary>
    public static List<IngameBoardSetting.BlockAttribute> Parse(string InJson)
    {
        var cells = SavedJson.Read<List<IngameBoardSetting.BlockAttribute>>(InJson);
        return cells.Count >= CellCount
            ? cells[..CellCount]
            : throw new InvalidDataException($"The board has {cells.Count} cells instead of {CellCount}.");
    }
}
