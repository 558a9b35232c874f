/*
 * Turns drag and wheel input into an offset of the content along one axis. The pointer handlers
 * either place the content directly or leave a wheel target, and the late update then measures the
 * drag's speed or, once nothing holds the content, coasts on it. Position is stored only in the
 * content's anchored position, so layout or game code may move it too, and the late update notices
 * by comparing with the last frame.
 */
namespace Mosk.Engine;

/// <summary>
/// A clipped view over its content, moved by drag and wheel, with inertia and elastic ends.
/// The content hangs from the top edge (or the left one), so its anchored position is zero at the start.
/// </summary>
public sealed class Scroller : Component, IDragHandler, IWheelHandler
{
    const float WheelStep = 110, Friction = 3.5f, Spring = 14, RestingSpeed = 4;

    float _grabOffset, _grabPoint, _lastOffset, _velocity;
    float? _wheelTarget;
    bool _isHeld;

    public Scroller(Axis axis, Node content)
    {
        (Axis, Content) = (axis, content);
        // Anchors and pivot share one edge on the scrolled axis, so a change of content length
        // leaves the start in place.
        var box = content.Box;
        var (index, edge) = axis == Axis.Vertical ? (1, 1f) : (0, 0f);
        box.AnchorMin = box.AnchorMin.WithElement(index, edge);
        box.AnchorMax = box.AnchorMax.WithElement(index, edge);
        box.Pivot = box.Pivot.WithElement(index, edge);
    }

    public Axis Axis { get; }
    public Node Content { get; }

    /// <summary>How far the content is scrolled from its start.</summary>
    public float Offset
    {
        get => Along(Content.Box.AnchoredPosition);
        // Not clamped: a drag may pass the ends, and coasting pulls the content back.
        set => Content.Box.AnchoredPosition = Axis == Axis.Vertical
            ? Content.Box.AnchoredPosition with { Y = value }
            : Content.Box.AnchoredPosition with { X = -value };
    }

    public float MaxOffset =>
        MathF.Max(0, Axis == Axis.Vertical ? Content.Box.Height - Box.Height : Content.Box.Width - Box.Width);

    /// <summary>Raised once in each frame in which the content moved, whoever moved it.</summary>
    public event Action? Scrolled;

    public void StopMoving() => (_velocity, _wheelTarget) = (0, null);

    public void ScrollTo(float offset)
    {
        StopMoving();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMoving();
        (_isHeld, _grabOffset, _grabPoint) = (true, Offset, Along(Node.ToLocal(pointer.Position)));
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Measured in this node's space, not the content's, which moves with the drag.
        var wanted = _grabOffset + Along(Node.ToLocal(pointer.Position)) - _grabPoint;
        var inside = Math.Clamp(wanted, 0, MaxOffset);
        // Past an end the pull weakens and never exceeds 120 units: 300 too far shows as about 91.
        Offset = inside + 120 * MathF.Tanh((wanted - inside) / 300);
    }

    public void OnEndDrag(PointerEvent pointer) => _isHeld = false;

    /// <summary>
    /// Notches add to a pending target, so quick turns are not lost.
    /// </summary>
    public void OnWheel(float notches) =>
        (_velocity, _wheelTarget) = (0, Math.Clamp((_wheelTarget ?? Offset) - notches * WheelStep, 0, MaxOffset));

    protected override Node Build() => Views.Group(Content).Clipped();

    protected override void OnDisable()
    {
        // A stopped component gets no end of drag, so the hold must be cleared here.
        _isHeld = false;
        StopMoving();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Host.Current.Time.Delta;
        if (seconds <= 0)
            return;
        // Smoothed over frames, as one frame's speed is jumpy; at 60 frames a second each counts
        // for a quarter.
        if (_isHeld)
            _velocity = float.Lerp(_velocity, (Offset - _lastOffset) / seconds, MathF.Min(1, seconds * 15));
        else
            Coast(seconds);
        if (Offset == _lastOffset)
            return;
        // Stored before the event, so a handler that moves the content raises it again next frame.
        _lastOffset = Offset;
        Scrolled?.Invoke();
    }

    void Coast(float seconds)
    {
        var target = Math.Clamp(_wheelTarget ?? Offset, 0, MaxOffset);
        // Beyond an end, speed dies eight times faster, letting the spring win.
        var friction = target == Offset ? Friction : Friction * 8;
        if (MathF.Abs(target - Offset) < 0.3f)
            (Offset, _wheelTarget) = (target, null);
        else
            Offset = float.Lerp(target, Offset, MathF.Exp(-Spring * seconds));
        _velocity = MathF.Abs(_velocity) < RestingSpeed ? 0 : _velocity * MathF.Exp(-friction * seconds);
        Offset += _velocity * seconds;
    }

    float Along(Vector2 point) => Axis == Axis.Vertical ? point.Y : -point.X;
}
