/*
 * Draws the scene with the processor into the window surface that SDL keeps. Prepare fetches that
 * surface and points the bands at it when it has changed, Begin hands out the canvas of the bands,
 * and Present plays them into the pixels before SDL copies those to the screen.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mosk.Desktop;

/// <summary>Skia draws straight into the window's own pixels, on several cores.</summary>
public sealed unsafe class SurfacePresenter : Presenter
{
    readonly Bands _bands = new(Bands.CountFor(Environment.ProcessorCount));
    (nint Pixels, int Width, int Height) _target;

    public SurfacePresenter(int width, int height) : base(width, height, 0)
    {
        // Else SDL sends the pixels through OpenGL, which is dear where that is software. Wayland has no other way.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public override bool KeepsPicture => true;

    public override bool Prepare(out Viewport viewport)
    {
        // Asked for on each Prepare, because a resize makes the earlier surface invalid.
        var pixels = SDL_GetWindowSurface(Window);
        viewport = pixels is null ? default : new Viewport(pixels->w, pixels->h);
        if (pixels is null)
            return false;
        // The address is compared too: a new surface of the same size would otherwise leave the
        // bands writing to the old memory.
        if (_target != (pixels->pixels, pixels->w, pixels->h))
        {
            _target = (pixels->pixels, pixels->w, pixels->h);
            var info = new SKImageInfo(pixels->w, pixels->h, ColorTypeOf(pixels->format), SKAlphaType.Premul);
            _bands.Target(info, pixels->pixels, pixels->pitch);
        }
        return true;
    }

    public override SKCanvas Begin() => _bands.Begin();

    public override void Present()
    {
        _bands.Play();
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        // The bands go first, as they point into pixels that belong to the window.
        _bands.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The X formats have no alpha but the same byte order: XRGB8888 has blue in its lowest byte,
    /// which comes first in little-endian memory, hence Bgra8888.
    /// </summary>
    static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"The display's pixel format {format} is not supported. Use a 24-bit display."),
    };
}
