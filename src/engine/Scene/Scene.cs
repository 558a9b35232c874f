namespace Mosk.Engine;

/// <summary>The tree of nodes, and the list of the components that are running in it.</summary>
public sealed class Scene
{
    /// <summary>The size of the canvas, whatever the size of the window.</summary>
    public static readonly Vector2 Size = new(720, 1280);

    const int MostLayoutPasses = 4;

    readonly List<Component?> _running = [];
    bool _hasGaps, _needsLayout;

    internal Scene()
    {
        Root = new Node(this);
        Root.Box.Size = Size;
    }

    public Node Root { get; }

    /// <summary>The running shapes that may hide all that is drawn before them.</summary>
    internal List<Shape> Backdrops { get; } = [];

    /// <summary>Where the canvas lies in the window.</summary>
    public Viewport Viewport
    {
        get;
        set
        {
            field = value;
            InvalidateDrawing();
        }
    } = new(720, 1280);

    /// <summary>The pixel scale at which a window wants its art. Null while no window shows the scene.</summary>
    public float? ArtScale { get; set; }

    /// <summary>True when something visible has changed since the scene was last drawn.</summary>
    public bool NeedsDrawing { get; internal set; } = true;

    public Canvas AddCanvas(string name, int order)
    {
        var canvas = new Canvas(order).Named(name).Fill();
        canvas.Node.SetParent(Root);
        for (var i = 0; i < Root.Children.Count; i++)
        {
            if (Root.Children[i].Get<Canvas>()?.Order > order)
            {
                canvas.Node.SiblingIndex = i;
                break;
            }
        }
        return canvas;
    }

    /// <summary>Hangs a node straight under the root: for managers and other things that are not drawn.</summary>
    public T Add<T>(T element) where T : IElement
    {
        element.Node.SetParent(Root);
        return element;
    }

    public T? Find<T>(bool includeInactive = true) where T : class => Root.GetInChildren<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = true) where T : class => Root.GetAllInChildren<T>(includeInactive);

    /// <summary>
    /// Has the sprites of a view drawn on worker threads, its hidden parts' too, so that no frame waits for them when it is
    /// shown. The view need not be in the scene. Without a window there is nothing to do.
    /// </summary>
    public Task PrepareArt(IElement view) => ArtScale is { } scale ? Painter.DrawAhead(view.Node, scale) : Task.CompletedTask;

    public void InvalidateDrawing() => NeedsDrawing = true;

    internal void InvalidateLayout() => NeedsDrawing = _needsLayout = true;

    internal void StartUpdating(Component component)
    {
        component.UpdateSlot = _running.Count;
        _running.Add(component);
    }

    internal void StopUpdating(Component component)
    {
        _running[component.UpdateSlot] = null;
        _hasGaps = true;
    }

    internal void Update()
    {
        CloseGaps();
        var count = _running.Count;
        Call(count, static component =>
        {
            if (component.UpdatesFirst)
                component.Update();
        });
        Call(count, static component =>
        {
            if (!component.UpdatesFirst)
                component.Update();
        });
    }

    internal void LateUpdate() => Call(_running.Count, static component => component.LateUpdate());

    internal void ArrangeIfChanged()
    {
        // A wrapped text can change its column, which changes the text's width: a few passes settle that.
        for (var pass = 0; _needsLayout && pass < MostLayoutPasses; pass++)
        {
            _needsLayout = false;
            Guard.Run(Layout.ArrangeTree, Root);
        }
    }

    void Call(int count, Action<Component> hook)
    {
        for (var i = 0; i < count; i++)
        {
            if (_running[i] is { } component)
                Guard.Run(hook, component);
        }
    }

    void CloseGaps()
    {
        if (!_hasGaps)
            return;
        _hasGaps = false;
        _running.RemoveAll(static component => component is null);
        for (var i = 0; i < _running.Count; i++)
            _running[i]!.UpdateSlot = i;
    }
}
