namespace Mosk.Engine;

/// <summary>
/// A behaviour or a look of a node. Add one to a node, or just use it as a node: it then builds its own
/// through <see cref="Build"/>.
/// </summary>
public abstract class Component : IElement
{
    Node? _node;
    Scene? _runningIn;
    bool _isBuilding, _isCreated;

    public Node Node => _node ?? BuildOwnNode();
    public Box Box => Node.Box;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            _node?.InvalidateLayout();
            RefreshActivity();
        }
    } = true;

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsRunning => _runningIn is not null;

    /// <summary>Set by the one component that is updated before all others.</summary>
    protected internal virtual bool UpdatesFirst => false;

    /// <summary>The place in the scene's update list while running.</summary>
    internal int UpdateSlot { get; set; }

    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Takes the component off its node. To remove the whole object, destroy the node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        if (_isCreated)
            Guard.Run(static self => self.OnDestroy(), this);
        _node?.Remove(this);
    }

    /// <summary>The view of a component that stands alone. The component is added to the node that this returns.</summary>
    protected virtual Node Build() => new();

    /// <summary>Runs once, when the node first becomes active in the scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs only if the create hook has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Whether a press at a local point inside the box lands here. Pointer handlers take it by default.</summary>
    protected internal virtual bool Hits(Vector2 local) => this is IPointerHandler;

    /// <summary>Stores a value that shows on screen, and asks for a new picture when it changed.</summary>
    protected bool Redraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        _node?.InvalidateDrawing();
        return true;
    }

    /// <summary>Stores a value that sizes or places something, and asks for a new layout when it changed.</summary>
    protected bool Rearrange<T>(ref T field, T value)
    {
        if (!Redraw(ref field, value))
            return false;
        _node?.InvalidateLayout();
        return true;
    }

    /// <summary>Runs when the component gets its node, in the scene or not.</summary>
    private protected virtual void OnAttach() { }

    private protected bool HasNode => _node is not null;

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to {_node}.");
        _node = node;
        OnAttach();
    }

    internal void RefreshActivity()
    {
        if (!_isCreated && !IsDestroyed && _node is { IsActiveInScene: true })
        {
            _isCreated = true;
            Guard.Run(static self => self.OnCreate(), this);
        }
        var scene = Enabled && !IsDestroyed ? _node?.Scene : null;
        if (scene == _runningIn)
            return;
        _runningIn?.StopUpdating(this);
        scene?.StartUpdating(this);
        _runningIn = scene;
        if (scene is null)
            Guard.Run(static self => self.OnDisable(), this);
        else
            Guard.Run(static self => self.OnEnable(), this);
    }

    Node BuildOwnNode()
    {
        if (_isBuilding)
            throw new InvalidOperationException($"{GetType().Name} has no node until its Build has returned.");
        _isBuilding = true;
        var node = Build();
        if (node.Name == "" || node.Components.Any(other => other.GetType().Name == node.Name))
            node.Name = GetType().Name;
        node.Add(this);
        return node;
    }
}
