/*
 * Paints the board's tiles as shared pictures. Grid draws the whole chequered board at once, while
 * Tile makes the single tinted ones, four of which a block lays under its object at the size of
 * Side. Side and Radius serve both, so a tinted tile covers the grid tile beneath it.
 */
namespace Mosk.Ingame;

/// <summary>The tiles of the board, and the tinted ones that show a cell's state.</summary>
static class BoardTiles
{
    public const float Side = 91;
    const float Radius = 12;

    /// <summary>All tiles as one picture, which costs a frame far less than 63.</summary>
    public static readonly Sprite Grid = Sprite.Painted("tiles", (canvas, size) =>
    {
        // The cell size comes from the width alone, so cells are square. A cell of 100 would leave
        // a gap of 4.5 on each side of its tile.
        var cell = size.X / IngameBoard.BOARD_SIZE_X;
        var gap = (cell - Side) / 2;
        for (var y = 0; y < IngameBoard.BOARD_SIZE_Y; y++)
        {
            for (var x = 0; x < IngameBoard.BOARD_SIZE_X; x++)
            {
                var color = (x + y) % 2 == 0 ? Theme.LightCell : Theme.DarkCell;
                canvas.Fill(SKRect.Create(x * cell + gap, y * cell + gap, Side, Side), Radius, color);
            }
        }
    });

    public static readonly Sprite Selected = Tile("tile_selected", 0xFFE4FBEF, 0xFFBFF2DE);
    public static readonly Sprite MergeTarget = Tile("tile_merge", 0xFFFFFFFF, 0xFFB4E85E);
    public static readonly Sprite Ready = Tile("tile_ready", 0xFFFFFBE0, 0xFFFFD35C);
    public static readonly Sprite Resting = Tile("tile_resting", 0xFFE9E2E4, 0xFFC3B8CC);
    public static readonly Sprite Frozen = Tile("tile_frozen", 0xFFD8F2FF, 0xFFD8F2FF);
    public static readonly Sprite Wanted = Tile("tile_wanted", 0xFFF4FFD6, 0xFFC4EC86);

    /// <summary>
    /// Two equal colours, as for Frozen, give a flat tile.
    /// </summary>
    static Sprite Tile(string name, SKColor middle, SKColor edge) => Sprite.Painted(name, (canvas, size) =>
        canvas.FillRadial(SKRect.Create(size.X, size.Y), Radius, new(0.5f, 0.5f), 0.7f, [middle, edge]));
}
