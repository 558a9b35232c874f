/*
 * Measure sums lengths along the axis and takes the largest size across it; Place then gives each
 * item a slot of its own length, in order.
 */
namespace Mosk.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class LineLayout(Axis axis) : Layout
{
    private protected override Vector2 Measure(List<Node> items)
    {
        Vector2 sum = new(Gap * Math.Max(0, items.Count - 1)), largest = default;
        foreach (var item in items)
        {
            // A stretching item takes its size from this box, so counting it would feed the box
            // back into itself.
            var size = new Vector2(item.Box.StretchesX ? 0 : item.Box.Width, item.Box.StretchesY ? 0 : item.Box.Height);
            sum += size;
            largest = Vector2.Max(largest, size);
        }
        return axis == Axis.Horizontal ? new Vector2(sum.X, largest.Y) : new Vector2(largest.X, sum.Y);
    }

    private protected override void Place(List<Node> items, Rect content)
    {
        var used = 0f;
        foreach (var item in items)
        {
            var length = axis == Axis.Horizontal ? item.Box.Width : item.Box.Height;
            // Y points up: with the top at 100 and a gap of 10, column items 30 and 20 tall get Y
            // 70 and 40.
            var slot = axis == Axis.Horizontal
                ? content with { X = content.X + used, Width = length }
                : content with { Y = content.Max.Y - used - length, Height = length };
            Put(item, slot, Align);
            used += length + Gap;
        }
    }
}
