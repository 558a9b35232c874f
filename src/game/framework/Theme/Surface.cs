using System.Collections.Concurrent;

namespace Cindra;

/// <summary>
/// A painted background that fits any box. Its outline and shadow reach beyond the box and count for no layout.
/// </summary>
public class Surface : Picture
{
    const float Bleed = 16;

    // Equal looks share a sprite, and with it the images drawn from it.
    static readonly ConcurrentDictionary<object, Sprite> Painted = [];

    /// <param name="look">Equal for calls that paint alike.</param>
    /// <param name="paint">Paints into the box that it is given.</param>
    internal static Sprite SpriteOf(object look, Action<SKCanvas, SKRect> paint) => Painted.GetOrAdd(look, _ =>
        Sprite.Painted($"{look}", (canvas, size) => paint(canvas, SKRect.Create(size.X, size.Y).Shrunk(Bleed))));

    protected override void Draw(Painter painter, Rect rect) => base.Draw(painter, WithBleed(rect));

    private protected static Rect WithBleed(Rect rect) => ((Insets)(-Bleed)).Shrink(rect);
}

/// <summary>A card. Changing its style repaints it.</summary>
public sealed class CardSurface(float radius) : Surface
{
    public required CardStyle Style
    {
        get;
        set => Sprite = SpriteOf((field = value, radius), (canvas, box) => Surfaces.Card(canvas, box, value, radius));
    }
}

/// <summary>A sunken well. Changing its style repaints it.</summary>
public sealed class WellSurface(float radius) : Surface
{
    public required WellStyle Style
    {
        get;
        set => Sprite = SpriteOf((field = value, radius), (canvas, box) => Surfaces.Well(canvas, box, value, radius));
    }
}

/// <summary>The filled part of a progress bar, which keeps its round end at any amount.</summary>
sealed class BarSurface : Surface
{
    protected override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is not null && Amount > 0)
            painter.Draw(Sprite,
                WithBleed(rect with { Width = MathF.Round(float.Lerp(rect.Height, rect.Width, Amount)) }), Color);
    }
}
