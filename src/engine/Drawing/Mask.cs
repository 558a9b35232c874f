using SkiaSharp;

namespace Mosk.Engine;

/// <summary>Limits where a node and its descendants are drawn.</summary>
public abstract class Mask : Component
{
    public float Radius { get; set => Redraw(ref field, value); }

    internal abstract void Apply(Painter painter, Rect rect);
}

/// <summary>Nothing is drawn or hit outside the node's box.</summary>
public sealed class ClipMask : Mask
{
    internal override void Apply(Painter painter, Rect rect) => painter.Clip(rect, Radius, SKClipOperation.Intersect);
}

/// <summary>Nothing is drawn inside the box of another node, the hole. What the pointer does there is not its concern.</summary>
public sealed class HoleMask(Node hole) : Mask
{
    public bool Contains(Vector2 world) => hole.IsActiveInScene && hole.Box.Rect.Contains(hole.ToLocal(world));

    internal override void Apply(Painter painter, Rect rect)
    {
        if (hole.IsActiveInScene && Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
            painter.Clip(hole.WorldRect.Transformed(toLocal), Radius, SKClipOperation.Difference);
    }
}
