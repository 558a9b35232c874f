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
    Scene? _listedIn;

    public float Radius { get; set => Redraw(ref field, value); }

    /// <summary>
    /// A backdrop: whenever it shows opaque over the whole screen, what is drawn before it is hidden and not drawn at all.
    /// </summary>
    public bool IsBackdrop
    {
        get;
        set
        {
            field = value;
            Relist();
        }
    }

    protected internal override void Draw(Painter painter, Rect rect) => painter.Fill(rect, Radius, Color);

    protected override void OnEnable() => Relist();

    protected override void OnDisable() => Relist();

    void Relist()
    {
        var scene = IsBackdrop && IsRunning ? Node.Scene : null;
        if (scene == _listedIn)
            return;
        _listedIn?.Backdrops.Remove(this);
        scene?.Backdrops.Add(this);
        _listedIn = scene;
    }
}
