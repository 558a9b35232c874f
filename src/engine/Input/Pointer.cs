namespace Mosk.Engine;

/// <summary>The one pointer. The window queues what happened; each frame hands it to the nodes that it concerns.</summary>
public sealed class Pointer
{
    /// <summary>How far a press must travel to become a drag.</summary>
    public const float DragThreshold = 8;

    readonly Scene _scene;
    readonly Queue<(Kind Kind, Vector2 Position, float Notches)> _queue = new();
    Node? _touched, _pressed, _dragged;
    Vector2 _pressPosition, _delta;
    bool _isDragging, _obeysSwitch;

    internal Pointer(Scene scene) => _scene = scene;

    enum Kind { Move, Down, Up, Cancel, Wheel }

    /// <summary>The global switch. While it is off no node gets a press, and a press under way is released.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>In world units. It stays readable during and after the release.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool Moved { get; private set; }

    /// <summary>True in the frame of a release that the player did not make: lost focus, or input switched off.</summary>
    public bool WasCancelled { get; private set; }

    PointerEvent Event => new(Position, _delta);

    public void QueueMove(Vector2 world) => _queue.Enqueue((Kind.Move, world, 0));
    public void QueueDown(Vector2 world) => _queue.Enqueue((Kind.Down, world, 0));
    public void QueueUp(Vector2 world) => _queue.Enqueue((Kind.Up, world, 0));
    public void QueueWheel(Vector2 world, float notches) => _queue.Enqueue((Kind.Wheel, world, notches));
    public void QueueCancel() => _queue.Enqueue((Kind.Cancel, default, 0));

    /// <summary>The topmost node that would take a press at a world point, the global switch aside.</summary>
    public Node? HitTest(Vector2 world) => HitTest(world, held: null);

    internal void Process()
    {
        WentDown = WentUp = Moved = WasCancelled = false;
        if (!Enabled && _obeysSwitch && (_pressed ?? _dragged) is not null)
            Release(cancelled: true);

        // At most one down or up in a frame, so that code which looks once a frame misses neither.
        while (!WentDown && !WentUp && _queue.TryDequeue(out var next))
        {
            if (next.Kind != Kind.Cancel)
                MoveTo(next.Position);
            switch (next.Kind)
            {
                case Kind.Down when !IsDown:
                    Press();
                    break;
                case Kind.Up or Kind.Cancel when IsDown:
                    Release(cancelled: next.Kind == Kind.Cancel);
                    break;
                case Kind.Wheel:
                    Send<IWheelHandler, float>(Owner<IWheelHandler>(Target()), static (to, by) => to.OnWheel(by), next.Notches);
                    break;
            }
        }
    }

    void Press()
    {
        IsDown = WentDown = true;
        _pressPosition = Position;
        var hit = _touched = Target();
        _obeysSwitch = !IgnoresSwitch(hit);
        _pressed = PressOwner(hit);
        _dragged = Owner<IDragHandler>(hit);
        Send<IPressHandler>(_pressed, static (to, pointer) => to.OnPointerDown(pointer));
    }

    void MoveTo(Vector2 position)
    {
        if (position == Position)
            return;
        (_delta, Position, Moved) = (position - Position, position, true);
        if (_dragged is null)
            return;
        if (!_isDragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThreshold)
                return;
            _isDragging = true;
            if (_pressed != _dragged)
            {
                Send<IPressHandler>(_pressed, static (to, pointer) => to.OnPointerUp(pointer));
                _pressed = null;
            }
            Send<IDragHandler>(_dragged, static (to, pointer) => to.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(_dragged, static (to, pointer) => to.OnDrag(pointer));
    }

    void Release(bool cancelled)
    {
        var (pressed, dragged) = (_pressed, _isDragging ? _dragged : null);

        // A button shrinks under a press, and must not slip out from under a pointer that stayed on its edge.
        var held = Vector2.Distance(Position, _pressPosition) < DragThreshold ? _touched : null;
        var isClick = !cancelled && PressOwner(Target(held)) == pressed;
        (_touched, _pressed, _dragged, _isDragging) = (null, null, null, false);
        (IsDown, WentUp, WasCancelled) = (false, true, cancelled);
        Send<IPressHandler>(pressed, static (to, pointer) => to.OnPointerUp(pointer));
        if (isClick)
            Send<IClickHandler>(pressed, static (to, pointer) => to.OnClick(pointer));
        Send<IDragHandler>(dragged, static (to, pointer) => to.OnEndDrag(pointer));
    }

    Node? Target(Node? held = null) => HitTest(Position, held) is { } hit && (Enabled || IgnoresSwitch(hit)) ? hit : null;

    /// <summary>The held node counts as reaching the point, though whatever covers it still comes first.</summary>
    Node? HitTest(Vector2 world, Node? held) => _scene.Root.Box.Rect.Contains(world) ? Hit(_scene.Root, world, held) : null;

    static bool IgnoresSwitch(Node? node) => node?.GetInParents<Canvas>()?.IgnoresInputSwitch ?? false;

    static Node? PressOwner(Node? node) =>
        node is null || Has<IPressHandler>(node) || Has<IClickHandler>(node) ? node : PressOwner(node.Parent);

    static Node? Owner<T>(Node? node) => node is null || Has<T>(node) ? node : Owner<T>(node.Parent);

    static bool Has<T>(Node node) => node.Components.Any(static component => component is T && component.IsRunning);

    void Send<T>(Node? node, Action<T, PointerEvent> call) => Send(node, call, Event);

    static void Send<T, TArgument>(Node? node, Action<T, TArgument> call, TArgument argument)
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                Guard.Run(static send => send.call(send.handler, send.argument), (call, handler, argument));
        }
    }

    static Node? Hit(Node node, Vector2 inParent, Node? held)
    {
        if (!node.IsActive || !node.TakesPointer || !Matrix3x2.Invert(node.LocalMatrix(node.ParentRect), out var inverse))
            return null;
        var local = Vector2.Transform(inParent, inverse);
        var isInside = node == held || node.Box.Rect.Contains(local);
        if (!isInside && node.Get<ClipMask>() is { IsRunning: true })
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], local, held) is { } hit)
                return hit;
        }
        for (var i = 0; isInside && i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning && node.Components[i].Hits(local))
                return node;
        }
        return null;
    }
}
