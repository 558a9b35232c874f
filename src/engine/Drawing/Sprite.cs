using SkiaSharp;

namespace Mosk.Engine;

/// <summary>
/// Art that can be drawn at any size. It is drawn once into an image for each size in pixels at which it is shown.
/// Sprites hold no game state: share them in static fields.
/// </summary>
/// <param name="name">For logs and tests.</param>
/// <param name="size">The natural size in canvas units.</param>
/// <param name="paint">Draws into (0, 0) to the given size, y pointing down. It may run on any thread.</param>
public sealed class Sprite(string name, Vector2 size, Action<SKCanvas, Vector2> paint)
{
    const int MostPixelsKept = 1_500_000, MostImagesKept = 48;

    readonly Lock _gate = new();
    Raster[] _rasters = [];

    public Vector2 Size => size;

    /// <summary>Whether a picture keeps the sprite's proportions. Art does; a painted surface fills any box.</summary>
    public bool KeepsAspect { get; private init; } = true;

    /// <summary>A surface such as a button or a frame, which paints itself to fit any box.</summary>
    public static Sprite Painted(string name, Action<SKCanvas, Vector2> paint) =>
        new(name, new Vector2(100), paint) { KeepsAspect = false };

    public override string ToString() => name;

    /// <summary>The image for a size, drawn now if it is not there yet. A worker thread may call this ahead of need.</summary>
    public SKImage ImageAt(Vector2 units, float pixelScale)
    {
        var width = Math.Clamp((int)MathF.Round(units.X * pixelScale), 1, 8192);
        var height = Math.Clamp((int)MathF.Round(units.Y * pixelScale), 1, 8192);
        if (Find(width, height, pixelScale) is { } known)
            return known;
        lock (_gate)
            return Find(width, height, pixelScale) ?? Draw(width, height, units, pixelScale);
    }

    /// <summary>Draws the image of its natural size on a worker thread: a whole scene takes many frames' time.</summary>
    public void DrawAhead()
    {
        var pixelScale = Host.Current.Scene.Viewport.Scale;
        Task.Run(() => ImageAt(size, pixelScale)).Forget();
    }

    SKImage? Find(int width, int height, float pixelScale)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Width == width && raster.Height == height && (KeepsAspect || raster.PixelScale == pixelScale))
                return raster.Image;
        }
        return null;
    }

    SKImage Draw(int width, int height, Vector2 units, float pixelScale)
    {
        var image = Painter.Render(width, height, canvas =>
        {
            canvas.Scale(width / units.X, height / units.Y);
            paint(canvas, units);
        });
        // A dropped image may still be on some screen, so it is left to the garbage collector.
        var pixels = 0;
        var kept = _rasters.Where(old => old.PixelScale == pixelScale)
            .TakeWhile((old, index) =>
                index < MostImagesKept && (pixels += old.Width * old.Height) < MostPixelsKept * pixelScale * pixelScale);
        _rasters = [new Raster(width, height, pixelScale, image), .. kept];
        return image;
    }

    readonly record struct Raster(int Width, int Height, float PixelScale, SKImage Image);
}
