/*
 * Measure sets the shared cell to the largest child's width and height, and Place reads it, so
 * Place must follow a Measure of the same items.
 */
namespace Mosk.Engine;

/// <summary>Equal cells, each as large as the largest child, filled row by row from the top left.</summary>
public sealed class GridLayout(int columns) : Layout
{
    Vector2 _cell;

    private protected override Vector2 Measure(List<Node> items)
    {
        _cell = default;
        foreach (var item in items)
            _cell = Vector2.Max(_cell, item.Box.Size);
        // Rows round up: 7 items in 3 columns give (7 + 2) / 3 = 3.
        var cells = new Vector2(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns);
        // With no items, minus one gap is left, which Max lifts to zero.
        return Vector2.Max(default, cells * (_cell + new Vector2(Gap)) - new Vector2(Gap));
    }

    private protected override void Place(List<Node> items, Rect content)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var corner = new Vector2(content.X + column * (_cell.X + Gap), content.Max.Y - _cell.Y - row * (_cell.Y + Gap));
            Put(items[i], new Rect(corner, _cell), Anchor.Center);
        }
    }
}
