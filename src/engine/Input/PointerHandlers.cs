namespace Mosk.Engine;

/// <summary>The pointer at one moment, in world units.</summary>
/// <param name="Position">Where it is now.</param>
/// <param name="Delta">How far it moved since the last event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>A component that answers the pointer. Its box takes presses, and so do its descendants' on its behalf.</summary>
public interface IPointerHandler;

/// <summary>Every down is followed by an up, wherever the pointer has gone, unless the component stopped running.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Down and up on the same node, with no other node's drag between them. It follows the up.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive towards the start of a list.</param>
    void OnWheel(float notches);
}

/// <summary>An invisible box that takes presses.</summary>
public class HitArea : Component
{
    protected internal override bool Hits(Vector2 local) => true;
}
