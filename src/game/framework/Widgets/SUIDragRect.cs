namespace Cindra;

public delegate void Vector2Event(Vector2 value);

/// <summary>A surface that reports drags and clicks, in canvas units.</summary>
public sealed class SUIDragRect : Component, IDragHandler, IClickHandler
{
    public Action? onBeginDrag, onEndDrag;

    /// <summary>Gets the way since the last step.</summary>
    public Vector2Event? onDrag;

    /// <summary>Gets the place of the click.</summary>
    public Vector2Event? onClick;

    public bool _isDrag { get; private set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDrag = true;
        onBeginDrag?.Invoke();
    }

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer.Delta);

    public void OnEndDrag(PointerEvent pointer)
    {
        _isDrag = false;
        onEndDrag?.Invoke();
    }

    public void OnClick(PointerEvent pointer) => onClick?.Invoke(pointer.Position);
}
