namespace Mosk.Engine;

/// <summary>A node, or a component standing for its node. Builders and motions take either.</summary>
public interface IElement
{
    Node Node { get; }
}

/// <summary>One object of the scene: a box, its components and its children. Later siblings are drawn on top.</summary>
public sealed partial class Node : IElement
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    Scene? _scene;

    public Node(string name = "")
    {
        Name = name;
        Box = new Box(this);
    }

    internal Node(Scene scene) : this("Root") => _scene = scene;

    Node IElement.Node => this;

    public string Name { get; set; }
    public Box Box { get; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the node hangs in the scene and it and all its ancestors are switched on.</summary>
    public bool IsActiveInScene => _scene is not null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the times the node left the scene, so a routine notices even a short absence.</summary>
    internal int Activation { get; private set; }

    /// <summary>The scene, while the node is active in it.</summary>
    internal Scene? Scene => _scene;

    /// <summary>The tweens that are playing on this node.</summary>
    internal List<Tween> Tweens => field ??= [];

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            InvalidateLayout();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Makes the node the last child of <paramref name="parent"/>; its own parent again changes nothing.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of itself.");
        InvalidateLayout();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        InvalidateLayout();
        component.RefreshActivity();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public Routine Run(IEnumerator<Yield> steps) => new(this, steps);

    /// <summary>Removes the node and everything below it at once, running their disable and destroy hooks.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
            component.Destroy();
        foreach (var child in _children.ToArray())
            child.Destroy();
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        _components.Remove(component);
        InvalidateLayout();
    }

    internal void InvalidateDrawing() => _scene?.InvalidateDrawing();

    internal void InvalidateLayout() => _scene?.InvalidateLayout();

    void RefreshActivity()
    {
        // The whole subtree changes state before any hook runs, so that a hook sees a settled tree.
        List<Component>? touched = null;
        InvalidateLayout();
        Propagate(Parent?._scene, ref touched);
        InvalidateLayout();
        touched?.ForEach(static component => component.RefreshActivity());
    }

    void Propagate(Scene? parentScene, ref List<Component>? touched)
    {
        var scene = IsActive ? parentScene : null;
        if (scene == _scene)
            return;
        _scene = scene;
        if (scene is null)
            Activation++;
        (touched ??= []).AddRange(_components);
        foreach (var child in _children)
            child.Propagate(scene, ref touched);
    }
}
