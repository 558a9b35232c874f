using SkiaSharp;

namespace Mosk.Engine;

/// <summary>A component that draws in its node's box, beneath the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint, multiplied with what is drawn; its alpha fades this graphic alone.</summary>
    public SKColor Color { get; set => Redraw(ref field, value); } = SKColors.White;

    /// <summary>Whether a press on the box lands here. Off by default, so that decoration never swallows a click.</summary>
    public bool IsHitTarget { get; set; }

    protected internal override bool Hits(Vector2 local) => IsHitTarget || base.Hits(local);

    /// <param name="painter">Set up for the node's local coordinates and opacity.</param>
    /// <param name="rect">The node's box.</param>
    protected internal abstract void Draw(Painter painter, Rect rect);
}

/// <summary>A rectangle of flat colour, with round corners if asked. It is cheap to resize every frame.</summary>
public sealed class Shape : Graphic
{
    public float Radius { get; set => Redraw(ref field, value); }

    protected internal override void Draw(Painter painter, Rect rect) => painter.Fill(rect, Radius, Color);
}
