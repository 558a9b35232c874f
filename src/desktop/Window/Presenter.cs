using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mosk.Desktop;

/// <summary>An SDL window, and a way to get Skia's drawing onto it.</summary>
public abstract unsafe class Presenter : IDisposable
{
    protected Presenter(int width, int height, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Window = SDL_CreateWindow("Mosk", width, height, flags);
    }

    public SDL_Window* Window { get; }

    /// <summary>Whether the last picture is still there when the next is drawn.</summary>
    public abstract bool KeepsPicture { get; }

    /// <summary>Makes ready for a picture at the window's size in pixels; false while there is nothing to draw on.</summary>
    public abstract bool Prepare(out Viewport viewport);

    /// <summary>Where the next picture is drawn, once prepared. <see cref="Present"/> shows it.</summary>
    public abstract SKCanvas Begin();

    public abstract void Present();

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (Window is not null)
            SDL_DestroyWindow(Window);
    }
}
