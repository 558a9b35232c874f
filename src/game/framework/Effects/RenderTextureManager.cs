namespace Cindra;

/// <summary>Films one object off screen. A <see cref="RenderTexture"/> put into a view shows the film.</summary>
public sealed class RenderTextureManager : ComponentSingleton<RenderTextureManager>
{
    const int Side = 512;

    readonly RenderTexture _renderTexture = new();
    Node? _model;

    /// <summary>Takes the object over, turned round to face the camera, and destroys the one before.</summary>
    public RenderTexture Capture(Node obj)
    {
        if (obj != _model)
            Release();
        _model = obj;
        Utils.SetLayer(nameof(eRENDER_LAYER.RenderTexture), obj);
        obj.SetParent(Node);
        obj.LocalReset();
        obj.Scale = new Vector2(-1, 1);
        Film();
        return _renderTexture;
    }

    public void Release()
    {
        _model?.Destroy();
        _model = null;
    }

    // The object runs in the scene, but is neither seen nor hit there.
    protected override Node Build() => new() { Opacity = 0, TakesPointer = false };

    protected override void OnLateUpdate() => Film();

    protected override void OnDestroy() => _renderTexture.Image = null;

    void Film()
    {
        if (_model is { IsDestroyed: false })
            _renderTexture.Image = Painter.Capture(_model, Side, Side);
    }
}

/// <summary>Shows the latest frame of a capture over its box.</summary>
public sealed class RenderTexture : Graphic
{
    public SKImage? Image
    {
        get;
        internal set
        {
            field?.Dispose();
            Redraw(ref field, value);
        }
    }

    protected override void Draw(Painter painter, Rect rect)
    {
        if (Image is not null)
            painter.Draw(Image, rect, Color);
    }
}
