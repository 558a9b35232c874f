/*
 * Draws the launch picture and the backdrop around the scene, and sets the window's icon.
 * IsSceneReady shows the launch picture until the first art is done, then calls OnFirstScene once;
 * from then on DrawScene calls DrawBackdrop before the scene is painted. Both pictures share
 * _needsBackdrop as their request to be painted again. Backdrop and icon are ordered as tasks, and
 * WhenDrawn passes each on when it is finished.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mosk.Desktop;

// The pictures that are the window's own and no part of the scene.
unsafe partial class GameWindow
{
    const int IconSize = 128;

    SKImage? _launchPicture, _backdrop;
    bool _needsBackdrop = true, _isBackdropOrdered;

    /// <summary>Shows a ready-made picture at once. It stays until the scene can be drawn; a missing one is left out.</summary>
    public void ShowLaunchPicture(string file)
    {
        // Decoded here, once: left to the drawing, every band would decode it for itself.
        using var encoded = SKImage.FromEncodedData(file);
        _launchPicture = encoded?.ToRasterImage(ensurePixelData: true);
        DrawLaunchPicture();
    }

    void DrawLaunchPicture()
    {
        // Cleared before the checks, so a missing picture is not tried again on each pass; an
        // expose or a new pixel size asks again.
        _needsBackdrop = false;
        if (_launchPicture is null || !Presenter.Prepare(out var viewport))
            return;
        var canvas = Presenter.Begin();
        canvas.Clear(SKColors.Black);
        DrawInMiddle(canvas, viewport, _launchPicture, Scene.Size * viewport.Scale);
        Presenter.Present();
    }

    void DrawBackdrop(SKCanvas canvas, Viewport viewport)
    {
        _needsBackdrop = false;
        canvas.Clear(SKColors.Black);
        var window = new Vector2(viewport.Width, viewport.Height);
        var spare = window - Scene.Size * viewport.Scale;
        // With less than two pixels to spare both ways, the scene covers the window but for
        // rounding, and no art is ordered.
        if (MathF.Max(spare.X, spare.Y) < 2)
            return;
        if (!_isBackdropOrdered && _host.Assets.FindSprite("scenes/backdrop") is { } art)
            WhenDrawn(art.DrawAhead(art.Size, 1), SetBackdrop);
        // Set even if no sprite was found, so the search happens once.
        _isBackdropOrdered = true;
        if (_backdrop is null)
            return;
        var size = new Vector2(_backdrop.Width, _backdrop.Height);
        // The larger ratio fills the window: a 100 x 200 image in a 400 x 400 window is scaled by
        // 4 to 400 x 800, and 200 pixels are cut off at top and bottom.
        DrawInMiddle(canvas, viewport, _backdrop, size * MathF.Max(window.X / size.X, window.Y / size.Y));
    }

    void OnFirstScene()
    {
        _launchPicture?.Dispose();
        SKGraphics.PurgeResourceCache();
        (_isShown, _needsBackdrop, _launchPicture) = (true, true, null);
        Log.Info(FirstSceneLine);
        if (_host.Assets.FindSprite("ui/app_icon") is { } icon)
            WhenDrawn(icon.DrawAhead(new Vector2(IconSize), 1), SetIcon);
    }

    void SetBackdrop(SKImage image)
    {
        (_backdrop, _needsBackdrop) = (image, true);
        _host.Scene.InvalidateDrawing();
    }

    void SetIcon(SKImage image)
    {
        using var pixels = image.PeekPixels();
        // Skia names the bytes in memory order, SDL the packed number from its highest byte, so on
        // a little-endian machine the names run backwards.
        var format = pixels.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        // The surface borrows the image's pixels, so it is destroyed before they are let go.
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Window, icon);
        SDL_DestroySurface(icon);
    }

    static void DrawInMiddle(SKCanvas canvas, Viewport viewport, SKImage image, Vector2 size) => canvas.DrawImage(image,
        SKRect.Create((viewport.Width - size.X) / 2, (viewport.Height - size.Y) / 2, size.X, size.Y),
        new SKSamplingOptions(SKFilterMode.Linear));

    // An unsafe class cannot await.
    static void WhenDrawn(Task<SKImage> drawing, Action<SKImage> use) =>
        drawing.GetAwaiter().OnCompleted(() => use(drawing.GetAwaiter().GetResult()));
}
