namespace Mosk.Engine;

// World points are canvas units: the origin is the centre of the canvas and y points up. Local points count from the pivot.
partial class Node
{
    public Vector2 Scale { get; set => Redraw(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Redraw(ref field, value); }

    /// <summary>Multiplies the opacity of everything at and below this node.</summary>
    public float Opacity { get; set => Redraw(ref field, value); } = 1;

    /// <summary>When false, the pointer passes through everything at and below this node.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Where the pivot lies, seen from the parent's pivot.</summary>
    public Vector2 Position
    {
        get => Box.AnchorPoint(ParentRect) + Box.AnchoredPosition;
        set => Box.AnchoredPosition = value - Box.AnchorPoint(ParentRect);
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(Position) ?? Position;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright rectangle that the box covers on the canvas.</summary>
    public Rect WorldRect => Box.Rect.Transformed(WorldMatrix);

    internal Rect ParentRect => Parent?.Box.Rect ?? default;

    internal Matrix3x2 WorldMatrix => LocalMatrix(ParentRect) * (Parent?.WorldMatrix ?? Matrix3x2.Identity);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no local points and answers its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    internal Matrix3x2 LocalMatrix(in Rect parentRect)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = Box.AnchorPoint(parentRect) + Box.AnchoredPosition;
        return matrix;
    }

    void Redraw<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateDrawing();
    }
}
