using SkiaSharp;

namespace Mosk.Engine;

// Looking ahead: the graphics draw as usual onto no canvas, which tells exactly which sprites they want at which sizes.
partial class Painter
{
    HashSet<(Sprite Sprite, Vector2 Units)>? _wanted;

    internal bool IsLookingAhead => _wanted is not null;

    internal static Task DrawAhead(Node node, float pixelScale)
    {
        Layout.Rebuild(node);
        using var canvas = new SKNoDrawCanvas(1, 1);
        using var painter = new Painter { _wanted = [], Matrix = Matrix3x2.Identity };
        painter.Begin(canvas, 1, 1, pixelScale);
        foreach (var graphic in node.GetAllInChildren<Graphic>(includeInactive: true).Where(graphic => graphic.Enabled))
            graphic.Draw(painter, graphic.Box.Rect);
        return Task.WhenAll(painter._wanted.Select(want => want.Sprite.DrawAhead(want.Units, pixelScale)));
    }

    /// <summary>Null while looking ahead.</summary>
    internal SKImage? ImageOf(Sprite sprite, Vector2 units)
    {
        _wanted?.Add((sprite, units));
        return IsLookingAhead ? null : sprite.ImageAt(units, PixelScale);
    }
}
