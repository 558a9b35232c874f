using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mosk.Desktop;

/// <summary>The native window: it feeds a host with input and time, and shows its scene.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const ulong FrameNanoseconds = 1_000_000_000 / 60, SettleNanoseconds = 200_000_000;
    const int PausedWakeMilliseconds = 500, IconSize = 128;

    readonly Painter _painter = new();
    Host _host = null!;
    Sprite? _backdrop;
    float _artScale;
    ulong _resizedAt;
    bool _needsBackdrop = true, _isShown;
    volatile bool _isClosing;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(WindowSettings settings)
    {
        SDL_SetAppMetadata("Mosk", null, null);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Left to itself SDL would fall back to a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"Cannot open a window: there is no display ({SDL_GetError()}).");

        var height = settings.Height > 0 ? settings.Height : HeightThatFits();
        var width = (int)MathF.Round(height * Scene.Size.X / Scene.Size.Y);
        Presenter? openGL = settings.Renderer == Renderer.Software
            ? null
            : OpenGLPresenter.TryOpen(width, height, hardwareOnly: settings.Renderer == Renderer.Auto);
        Presenter = openGL ?? new SurfacePresenter(width, height);
        if (Window is null)
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Window, 180, 320);
        SDL_DisableScreenSaver();
        SDL_ShowWindow(Window);
    }

    public Presenter Presenter { get; }
    public Renderer Renderer => Presenter is OpenGLPresenter ? Renderer.OpenGL : Renderer.Software;

    SDL_Window* Window => Presenter.Window;

    public void Attach(Host host)
    {
        _host = host;
        _backdrop = host.Assets.FindSprite("scenes/backdrop");
        host.AttentionRequested += () => SDL_FlashWindow(Window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        Presenter.Begin(out var viewport);
        (host.Scene.Viewport, _artScale) = (viewport, viewport.Scale);
    }

    /// <summary>Plays at 60 frames a second until the window is closed or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        ulong last = SDL_GetTicksNS(), due = last;
        while (!_isClosing)
        {
            var now = SDL_GetTicksNS();
            ReadEvents();
            _host.Step((now - last) / 1e9f);
            Draw();
            last = now;

            now = SDL_GetTicksNS();
            due = Math.Max(due + FrameNanoseconds, now);
            if (_host.IsPaused)
                SDL_WaitEventTimeout(null, PausedWakeMilliseconds);
            else
                SDL_DelayNS(due - now);
        }
    }

    /// <summary>Shows the scene, unless nothing has changed or nobody can see it.</summary>
    /// <returns>Whether it drew.</returns>
    public bool Draw()
    {
        if (_host.IsPaused || Presenter.Begin(out var viewport) is not { } surface)
            return false;
        FollowSize(viewport);
        if (!_host.Scene.NeedsDrawing)
            return false;
        if (_needsBackdrop || !Presenter.KeepsPicture)
            DrawBackdrop(surface.Canvas, viewport);
        _painter.Draw(_host.Scene, surface.Canvas, _artScale);
        Presenter.Present();
        if (!_isShown)
            OnFirstPicture();
        return true;
    }

    public void Dispose()
    {
        _painter.Dispose();
        Presenter.Dispose();
        SDL_Quit();
    }

    void Close(PosixSignalContext signal) => _isClosing = signal.Cancel = true;

    // Drawing all art anew takes a moment, so while the window is being dragged to a size the old images are stretched.
    void FollowSize(Viewport viewport)
    {
        if (viewport != _host.Scene.Viewport)
        {
            (_host.Scene.Viewport, _resizedAt, _needsBackdrop) = (viewport, SDL_GetTicksNS(), true);
        }
        else if (_artScale != viewport.Scale && SDL_GetTicksNS() - _resizedAt > SettleNanoseconds)
        {
            _artScale = viewport.Scale;
            _host.Scene.InvalidateDrawing();
        }
    }

    void DrawBackdrop(SKCanvas canvas, Viewport viewport)
    {
        _needsBackdrop = false;
        canvas.Clear(SKColors.Black);
        var spare = new Vector2(viewport.Width, viewport.Height) - Scene.Size * viewport.Scale;
        if (_backdrop is null || MathF.Max(spare.X, spare.Y) < 2)
            return;
        var size = _backdrop.Size * MathF.Max(viewport.Width / _backdrop.Size.X, viewport.Height / _backdrop.Size.Y);
        var target = SKRect.Create((viewport.Width - size.X) / 2, (viewport.Height - size.Y) / 2, size.X, size.Y);
        canvas.DrawImage(_backdrop.ImageAt(_backdrop.Size, 1), target, new SKSamplingOptions(SKFilterMode.Linear));
    }

    void OnFirstPicture()
    {
        _isShown = true;
        Log.Info("The first picture is on screen.");
        using var pixels = _host.Assets.FindSprite("ui/app_icon")?.ImageAt(new Vector2(IconSize), 1).PeekPixels();
        if (pixels is null)
            return;
        var format = pixels.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Window, icon);
        SDL_DestroySurface(icon);
    }

    static int HeightThatFits()
    {
        const int TitleBarAndAir = 80;
        var display = SDL_GetPrimaryDisplay();
        var wanted = (int)(Scene.Size.Y * MathF.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? Math.Min(wanted, (room.h - TitleBarAndAir) / 16 * 16) : 720;
    }
}
