namespace Mosk.Engine;

/// <summary>
/// A node's rectangle. It hangs between two anchors in its parent's box; where they lie apart, it stretches with the parent.
/// A box that was given no width or height takes that of its content: its picture, its text or its row of children.
/// </summary>
public sealed class Box(Node node)
{
    Vector2 _sizeDelta;

    public Vector2 AnchorMin { get; set => Rearrange(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Rearrange(ref field, value); } = Anchor.Center;

    /// <summary>The point that is positioned, and that the node scales and turns about.</summary>
    public Vector2 Pivot { get; set => Rearrange(ref field, value); } = Anchor.Center;

    /// <summary>Where the pivot lies, seen from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            node.InvalidateDrawing();
        }
    }

    /// <summary>How much larger the box is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            FitsWidth = FitsHeight = false;
            Rearrange(ref _sizeDelta, value);
        }
    }

    public Vector2 Size
    {
        get => Span + _sizeDelta;
        set => SizeDelta = value - Span;
    }

    public float Width
    {
        get => Size.X;
        set
        {
            FitsWidth = false;
            Rearrange(ref _sizeDelta, _sizeDelta with { X = value - Span.X });
        }
    }

    public float Height
    {
        get => Size.Y;
        set
        {
            FitsHeight = false;
            Rearrange(ref _sizeDelta, _sizeDelta with { Y = value - Span.Y });
        }
    }

    public bool FitsWidth { get => field && !StretchesX; set; } = true;
    public bool FitsHeight { get => field && !StretchesY; set; } = true;

    /// <summary>A floating box keeps its own place in a parent that arranges its children.</summary>
    public bool Floats { get; set => Rearrange(ref field, value); }

    /// <summary>The box in the node's local coordinates.</summary>
    public Rect Rect => RectOf(Size);

    internal bool StretchesX => AnchorMin.X != AnchorMax.X;
    internal bool StretchesY => AnchorMin.Y != AnchorMax.Y;

    Vector2 Span => AnchorMin == AnchorMax ? default : (node.Parent?.Box.Size ?? default) * (AnchorMax - AnchorMin);

    internal Rect RectWithin(in Rect parent) => RectOf(parent.Size * (AnchorMax - AnchorMin) + _sizeDelta);

    internal Vector2 AnchorPoint(in Rect parent) => parent.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    internal void FitTo(Vector2 content) =>
        Rearrange(ref _sizeDelta, new Vector2(FitsWidth ? content.X : _sizeDelta.X, FitsHeight ? content.Y : _sizeDelta.Y));

    Rect RectOf(Vector2 size) => new(-size * Pivot, size);

    void Rearrange<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        node.InvalidateLayout();
    }
}
