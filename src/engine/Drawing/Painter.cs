using SkiaSharp;

namespace Mosk.Engine;

/// <summary>Draws a node tree onto a Skia canvas. Graphics draw through it in their own local coordinates.</summary>
public sealed partial class Painter : IDisposable
{
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest), Smooth = new(SKFilterMode.Linear);

    readonly SKPaint _imagePaint = new(), _fillPaint = new() { IsAntialias = true };
    readonly SKPaint _copyPaint = new() { BlendMode = SKBlendMode.Src };
    readonly SKRoundRect _roundRect = new();
    readonly Dictionary<uint, SKColorFilter> _tints = [];
    HashSet<(Sprite Sprite, Vector2 Units, float Scale, float Degrees)> _tilts = [], _lastTilts = [];
    SKCanvas _canvas = null!;
    SKColor _tint = SKColors.White;
    Rect _visible;
    Rect? _uncleared;
    float _opacity;

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelScale { get; private set; }

    /// <summary>From local points to pixels. A graphic may change it while it draws.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>Draws into a new transparent image.</summary>
    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Draws a node and its descendants alone into an image of the given size, the node's pivot at its centre.</summary>
    public static SKImage Capture(Node node, int width, int height, float pixelScale = 1) => Render(width, height, canvas =>
    {
        Layout.Rebuild(node);
        using var painter = new Painter();
        painter.Begin(canvas, width, height, pixelScale);
        var view = new Matrix3x2(pixelScale, 0, 0, -pixelScale, width / 2f, height / 2f);
        painter.DrawNode(node, node.ParentRect, Matrix3x2.CreateTranslation(-node.Position) * view, 1);
    });

    /// <summary>Draws the scene into its place in the window. What lies beside the canvas is left alone.</summary>
    /// <param name="scene">What to draw.</param>
    /// <param name="canvas">The whole window.</param>
    /// <param name="artScale">The pixel scale of the images to use, where that is not yet the scale of the viewport.</param>
    public void Draw(Scene scene, SKCanvas canvas, float? artScale = null)
    {
        var viewport = scene.Viewport;
        scene.ArrangeIfChanged();
        scene.NeedsDrawing = false;
        (_lastTilts, _tilts) = (_tilts, _lastTilts);
        _tilts.Clear();
        Begin(canvas, viewport.Width, viewport.Height, artScale ?? viewport.Scale);
        var depth = canvas.Save();
        Matrix = viewport.Matrix;
        Clip(scene.Root.Box.Rect, 0, SKClipOperation.Intersect);
        _uncleared = scene.Root.Box.Rect.Transformed(Matrix);
        FindBackdrop(scene);
        Guard.Run(
            static frame => frame.Painter.DrawNode(frame.Root, default, frame.Matrix, 1, frame.Painter._toBackdrop.Count > 0 ? 0 : -1),
            (Painter: this, scene.Root, viewport.Matrix));
        ClearOnce();
        canvas.RestoreToCount(depth);
    }

    public void Draw(Sprite sprite, Rect rect, SKColor tint)
    {
        if (!IsLookingAhead && IsVisible(rect) && IsSteadyTilt(sprite, rect, out var scale, out var degrees))
            DrawTilted(sprite.TiltedImageAt(rect.Size, scale, degrees), rect, tint);
        else if ((IsLookingAhead || IsVisible(rect)) && ImageOf(sprite, rect.Size) is { } image)
            Draw(image, rect, tint);
    }

    public void Draw(SKImage image, Rect rect, SKColor tint)
    {
        SetTint(tint);
        var matrix = Matrix;
        var pixels = rect.Transformed(matrix);
        var isUpright = matrix is { M12: 0, M21: 0, M11: > 0, M22: < 0 };
        if (isUpright && MathF.Abs(pixels.Width - image.Width) <= 0.51f && MathF.Abs(pixels.Height - image.Height) <= 0.51f)
        {
            // Pixel for pixel: sharp, and far cheaper than resampling.
            var corner = new SKPoint(MathF.Floor(pixels.X + 0.49f), MathF.Floor(pixels.Y + 0.49f));
            var isBackground = _uncleared == new Rect(corner.X, corner.Y, image.Width, image.Height)
                && (tint, _opacity) == (SKColors.White, 1);
            if (isBackground)
                _uncleared = null;
            ClearOnce();
            _canvas.DrawImage(image, corner, Exact, isBackground ? _copyPaint : _imagePaint);
            return;
        }
        EnterLocal();
        _canvas.DrawImage(image, Flipped(rect), Smooth, _imagePaint);
        _canvas.ResetMatrix();
    }

    public void Fill(Rect rect, float radius, SKColor color)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        _fillPaint.Color = color.WithAlpha((byte)(color.Alpha * _opacity));
        EnterLocal();
        _canvas.DrawRoundRect(Flipped(rect), radius, radius, _fillPaint);
        _canvas.ResetMatrix();
    }

    public void Dispose()
    {
        _imagePaint.Dispose();
        _fillPaint.Dispose();
        _copyPaint.Dispose();
        _roundRect.Dispose();
    }

    internal bool IsVisible(Rect rect)
    {
        var pixels = rect.Transformed(Matrix);
        return pixels.X < _visible.Max.X && pixels.Max.X > _visible.X && pixels.Y < _visible.Max.Y && pixels.Max.Y > _visible.Y;
    }

    internal void DrawSliced(Sprite sprite, Rect rect, Insets border, SKColor tint)
    {
        if (ImageOf(sprite, sprite.Size) is not { } image)
            return;
        var middle = SKRectI.Round(new SKRect(border.Left * PixelScale, border.Top * PixelScale,
            image.Width - border.Right * PixelScale, image.Height - border.Bottom * PixelScale));
        SetTint(tint);
        EnterLocal();
        _canvas.Scale(1 / PixelScale);
        var target = Flipped(new Rect(rect.Min * PixelScale, rect.Size * PixelScale));
        _canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, _imagePaint);
        _canvas.ResetMatrix();
    }

    internal void Save() => _canvas.Save();

    internal void Restore() => _canvas.Restore();

    internal void Clip(Rect rect, float radius, SKClipOperation operation)
    {
        EnterLocal();
        if (radius > 0)
        {
            _roundRect.SetRect(Flipped(rect), radius, radius);
            _canvas.ClipRoundRect(_roundRect, operation, antialias: true);
        }
        else
        {
            _canvas.ClipRect(Flipped(rect), operation);
        }
        _canvas.ResetMatrix();
    }

    // A picture that keeps its tilt from one frame to the next is turned once, not in every frame. One that turns
    // on and on stays upright in its image, or each frame would draw its art anew.
    bool IsSteadyTilt(Sprite sprite, Rect rect, out float scale, out float degrees)
    {
        const float Tolerance = 1e-4f;
        var matrix = Matrix;
        scale = MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12);
        degrees = MathF.Round(float.RadiansToDegrees(MathF.Atan2(matrix.M12, matrix.M11)), 2);
        var isTurnedOnly = MathF.Abs(matrix.M21 - matrix.M12) <= Tolerance * scale
            && MathF.Abs(matrix.M22 + matrix.M11) <= Tolerance * scale;
        if (degrees == 0 || !isTurnedOnly)
            return false;
        var tilt = (sprite, rect.Size, scale, degrees);
        _tilts.Add(tilt);
        return _lastTilts.Contains(tilt);
    }

    void DrawTilted(SKImage image, Rect rect, SKColor tint)
    {
        SetTint(tint);
        ClearOnce();
        var center = Vector2.Transform(rect.Center, Matrix);
        var corner = new SKPoint(MathF.Round(center.X - image.Width / 2f), MathF.Round(center.Y - image.Height / 2f));
        _canvas.DrawImage(image, corner, Exact, _imagePaint);
    }

    void Begin(SKCanvas canvas, int width, int height, float pixelScale) =>
        (_canvas, _visible, PixelScale) = (canvas, new Rect(0, 0, width, height), pixelScale);

    /// <param name="path">The depth on the way to a backdrop that hides the screen, or -1 for a node off that way.</param>
    void DrawNode(Node node, in Rect parentRect, in Matrix3x2 parentMatrix, float opacity, int path = -1)
    {
        opacity *= Math.Clamp(node.Opacity, 0, 1);
        if (opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        var rect = node.Box.RectWithin(parentRect);
        var matrix = node.LocalMatrix(parentRect) * parentMatrix;
        var mask = node.Get<Mask>() is { Enabled: true } found ? found : null;
        if (mask is not null)
        {
            Save();
            Matrix = matrix;
            mask.Apply(this, rect);
        }
        // On the way to the backdrop, all that comes before it is hidden.
        var isHidden = path >= 0 && path < _toBackdrop.Count;
        for (var i = 0; i < node.Components.Count && !isHidden; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true } graphic)
                continue;
            (Matrix, _opacity) = (matrix, opacity);
            graphic.Draw(this, rect);
        }
        var first = FirstDrawnChild(node, path);
        for (var i = first; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                DrawNode(node.Children[i], rect, matrix, opacity, isHidden && i == first ? path + 1 : -1);
        }
        if (mask is not null)
            Restore();
    }

    void SetTint(SKColor tint)
    {
        _imagePaint.Color = SKColors.White.WithAlpha((byte)(tint.Alpha * _opacity));
        tint = tint.WithAlpha(255);
        if (tint == _tint)
            return;
        _tint = tint;
        if (tint != SKColors.White && !_tints.ContainsKey((uint)tint))
            _tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        _imagePaint.ColorFilter = _tints.GetValueOrDefault((uint)tint);
    }

    // Put off until something is drawn or clipped: most screens begin with a painting that is simply copied over everything.
    void ClearOnce()
    {
        if (_uncleared is not null)
            _canvas.Clear(SKColors.Black);
        _uncleared = null;
    }

    // Skia's y points down, so local space is entered mirrored and rectangles are mirrored to match.
    void EnterLocal()
    {
        ClearOnce();
        var matrix = Matrix;
        _canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, matrix.M12, -matrix.M22, matrix.M32, 0, 0, 1));
    }

    static SKRect Flipped(Rect rect) => SKRect.Create(rect.X, -rect.Y - rect.Height, rect.Width, rect.Height);
}
