/*
 * Opens an OpenGL context on the SDL window and lets Skia draw into the window's own framebuffer.
 * TryOpen is the way in: the constructor makes the window, Start adds the context and Skia's on
 * top of it, and a failure of either cleans up and gives null, upon which GameWindow takes a
 * SurfacePresenter. A frame then runs Prepare, Begin, Present; Begin needs the surface that a
 * successful Prepare leaves behind.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mosk.Desktop;

/// <summary>Skia draws through OpenGL.</summary>
sealed unsafe class OpenGLPresenter : Presenter
{
    const uint RendererName = 0x1F01, Rgba8 = 0x8058;
    const int StencilBits = 8;

    /// <summary>
    /// Looked for anywhere in the driver's renderer name, in upper or lower case.
    /// </summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "GDI Generic", "Basic Render"];

    SDL_GLContextState* _context;
    GRGlInterface? _functions;
    GRContext? _skia;
    GRBackendRenderTarget? _target;
    SKSurface? _surface;

    OpenGLPresenter(int width, int height) : base(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL) { }

    /// <summary>
    /// Swapping leaves the back buffer's content undefined, so DrawScene paints the backdrop for
    /// each picture.
    /// </summary>
    public override bool KeepsPicture => false;

    /// <summary>Null where there is no OpenGL, or only one in software and that was not asked for.</summary>
    public static OpenGLPresenter? TryOpen(int width, int height, bool hardwareOnly)
    {
        // Without a graphics device, even asking would load a hundred megabytes of software driver.
        if (hardwareOnly && OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri") && !File.Exists("/dev/nvidiactl"))
            return null;
        // Must come before the constructor, as SDL picks the window's pixel format when it creates
        // the window.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var presenter = new OpenGLPresenter(width, height);
        if (presenter.Start(hardwareOnly))
            return presenter;
        presenter.Dispose();
        return null;
    }

    public override bool Prepare(out Viewport viewport)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        viewport = new Viewport(width, height);
        // On the first call _target is null, which differs from any width, so the right-hand side
        // is not evaluated.
        if (_target?.Width != width || _target.Height != height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            // Framebuffer 0 is the window itself. Its stencil bits repeat what was asked of SDL,
            // and OpenGL counts rows from the bottom, hence the surface's origin.
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface is not null;
    }

    public override SKCanvas Begin() => _surface!.Canvas;

    public override void Present()
    {
        // Skia gathers its commands; unless they are flushed before the swap, the picture would be
        // shown without them.
        _skia!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public override void Dispose()
    {
        // From the inside out: Skia's objects release their OpenGL resources while the context
        // still exists, and the window goes last. After a failed Start some of these are null.
        _surface?.Dispose();
        _target?.Dispose();
        _skia?.Dispose();
        _functions?.Dispose();
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        base.Dispose();
    }

    bool Start(bool hardwareOnly)
    {
        _context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (_context is null || (hardwareOnly && IsSoftware()))
            return false;
        SDL_GL_SetSwapInterval(1);
        // GLX answers any name with a stub, and Skia would take those for a working EGL.
        var isGlx = SDL_GetCurrentVideoDriver() == "x11";
        _functions = GRGlInterface.Create(name =>
            isGlx && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        _skia = _functions is null ? null : GRContext.CreateGl(_functions);
        return _skia is not null;
    }

    static bool IsSoftware()
    {
        // Needs a current context, which SDL_GL_CreateContext has just made. A driver that gives
        // no name counts as software.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
        return name is null || SoftwareRenderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }
}
