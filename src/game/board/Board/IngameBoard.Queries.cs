namespace Mosk.Ingame;

partial class IngameBoard
{
    static readonly (int dx, int dy)[] directions = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>Null outside the grid. Row 0 is the bottom one.</summary>
    public Cell? GetCell(int x, int y) =>
        x is >= 0 and < BOARD_SIZE_X && y is >= 0 and < BOARD_SIZE_Y ? _cells.ElementAtOrDefault(y * BOARD_SIZE_X + x) : null;

    /// <summary>Bottom row first, each row from left to right.</summary>
    public Cell[] GetCells() => _cells;

    public Vector2 GetCellPosition(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) * CellSize - BoardSize / 2;

    public Vector2 GetCellWorldPosition(int x, int y) => _blockLayer.ToWorld(GetCellPosition(x, y));

    /// <summary>The objects that can be handed in.</summary>
    public List<Object_list> GetValidateBoardObjects() =>
        [.. _cells.Where(cell => cell.HoldsOwnedObject && cell.IsObjectLock == ObjectLockState.None).Select(cell => cell.Row!)];

    public Cell? GetBubbleCell() => Array.Find(_cells, cell => cell.IsOpen && cell.IsBubble);

    /// <summary>The other open cells that hold something of the same merge chain.</summary>
    public List<Cell> GetCellsSameGroup(Cell cell) =>
        [.. _cells.Where(other => other.IsOpen && !other.Equals(cell) && other.Row?.group__id == cell.Row!.group__id)];

    /// <summary>Searches clockwise and outward, from the cell above the start. The start itself is never the answer.</summary>
    public void FindEmptyCellSpiral(int startX, int startY, Action<int, int, bool>? callback) =>
        Answer(FreeCellAround(startX, startY), callback);

    public void FindEmptyCellTopToBottom(Action<int, int, bool>? callback) => Answer(TopmostFreeCell(), callback);

    /// <summary>The cell itself when it is free, else the first free one around it.</summary>
    public Cell? NearestFreeCell(int x, int y) => GetCell(x, y) is { IsFree: true } cell ? cell : FreeCellAround(x, y);

    Cell? FreeCellAround(int x, int y)
    {
        // By the time a run is twice as long as the board, the spiral has passed every cell from any start.
        for (var turn = 0; turn / 2 < 2 * BOARD_SIZE_Y; turn++)
        {
            var (dx, dy) = directions[turn % directions.Length];
            for (var step = 0; step <= turn / 2; step++)
            {
                (x, y) = (x + dx, y + dy);
                if (GetCell(x, y) is { IsFree: true } cell)
                    return cell;
            }
        }
        return null;
    }

    Cell? TopmostFreeCell() => _cells.Where(cell => cell.IsFree).MaxBy(cell => cell.Y);

    Vector2 PositionOf(Cell cell) => GetCellPosition(cell.X, cell.Y);

    static void Answer(Cell? cell, Action<int, int, bool>? callback) =>
        callback?.Invoke(cell?.X ?? 0, cell?.Y ?? 0, cell is not null);
}
