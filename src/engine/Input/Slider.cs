namespace Mosk.Engine;

/// <summary>A value from 0 to 1, shown by how much of a picture is revealed. An interactive one follows the pointer.</summary>
public sealed class Slider(Picture bar) : Component, IPressHandler, IDragHandler
{
    public bool IsInteractive { get; set; }

    public float Value
    {
        get => bar.Amount;
        set => bar.Amount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);
    void IPressHandler.OnPointerUp(PointerEvent pointer) { }
    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }
    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);
    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected internal override bool Hits(Vector2 local) => IsInteractive;

    void Follow(PointerEvent pointer)
    {
        if (IsInteractive)
            Value = (bar.Node.ToLocal(pointer.Position).X - bar.Box.Rect.X) / bar.Box.Width;
    }
}
