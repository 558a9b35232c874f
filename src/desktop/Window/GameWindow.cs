using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mosk.Desktop;

/// <summary>The native window: it feeds a host with input and time, and shows its scene.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const string FirstSceneLine = "The scene is on screen.";

    const ulong FrameNanoseconds = 1_000_000_000 / 60, SettleNanoseconds = 200_000_000;
    const int PausedWakeMilliseconds = 500, SweepSeconds = 45;

    readonly Painter _painter = new();
    Host _host = null!;
    Task? _firstArt, _resizedArt;
    float _artScale;
    double _nextSweep = SweepSeconds, _nextTrim = NativeHeap.TrimSeconds;
    ulong _resizedAt;
    bool _isShown;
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
        host.AttentionRequested += () => SDL_FlashWindow(Window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        Presenter.Prepare(out var viewport);
        host.Scene.Viewport = viewport;
        host.Scene.ArtScale = _artScale = viewport.Scale;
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
            // Each step of the start-up ends with a frame, and behind the launch picture a frame costs nothing.
            due = Math.Max(due + (_isShown ? FrameNanoseconds : FrameNanoseconds / 8), now);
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
        var drew = DrawScene();
        // On the game's clock, as the art that it frees is dropped: on a clock of its own, a stepped game held minutes of it.
        // After the picture is shown: the trim holds each of the C heap's locks in turn, and the drawing threads would wait.
        if (_host.Time.Now >= _nextTrim)
        {
            _nextTrim = _host.Time.Now + NativeHeap.TrimSeconds;
            NativeHeap.Trim();
        }
        return drew;
    }

    bool DrawScene()
    {
        if (_host.IsPaused || !IsSceneReady() || !Presenter.Prepare(out var viewport))
            return false;
        FollowSize(viewport);
        if (!_host.Scene.NeedsDrawing)
            return false;
        var canvas = Presenter.Begin();
        if (_needsBackdrop || !Presenter.KeepsPicture)
            DrawBackdrop(canvas, viewport);
        _painter.Draw(_host.Scene, canvas, _artScale);
        Presenter.Present();
        if (_host.Time.Now >= _nextSweep)
        {
            _nextSweep = _host.Time.Now + SweepSeconds;
            Sprite.DropIdleImages();
            // Skia counts its glyphs' outlines short, so its own limit never bites: over an hour they held megabytes.
            SKGraphics.PurgeFontCache();
        }
        return true;
    }

    public void Dispose()
    {
        _painter.Dispose();
        Presenter.Dispose();
        SDL_Quit();
    }

    void Close(PosixSignalContext signal) => _isClosing = signal.Cancel = true;

    // The game runs on behind the launch picture while its first art is drawn.
    bool IsSceneReady()
    {
        _firstArt ??= _host.Scene.PrepareArt(_host.Scene.Root);
        if (_firstArt.IsCompleted && !_isShown)
            OnFirstScene();
        else if (!_isShown && _needsBackdrop)
            DrawLaunchPicture();
        return _isShown;
    }

    // Drawing all art anew takes a moment, so the old images are stretched until the size has settled and the new ones are there.
    void FollowSize(Viewport viewport)
    {
        var scene = _host.Scene;
        if (viewport != scene.Viewport)
        {
            (scene.Viewport, _resizedAt, _needsBackdrop) = (viewport, SDL_GetTicksNS(), true);
        }
        else if (scene.ArtScale != viewport.Scale && SDL_GetTicksNS() - _resizedAt > SettleNanoseconds)
        {
            scene.ArtScale = viewport.Scale;
            _resizedArt = scene.PrepareArt(scene.Root);
        }
        else if (_resizedArt is { IsCompleted: true })
        {
            (_artScale, _resizedArt) = (scene.ArtScale!.Value, null);
            scene.InvalidateDrawing();
        }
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
