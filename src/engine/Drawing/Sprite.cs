using System.Runtime.CompilerServices;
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
    const int MostAreaKept = 1_500_000, MostImagesKept = 48, MostPixelsDropped = 500_000;

    // First asked, first drawn, and never on more cores than the main loop can spare.
    static readonly TaskFactory Workers = new(new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount - 1, 1, 2)).ConcurrentScheduler);

    static readonly ConditionalWeakTable<Sprite, object?> Drawn = [];
    static int _droppedPixels, _isCollecting;

    readonly Lock _gate = new();
    Raster[] _rasters = [];

    public Vector2 Size => size;

    /// <summary>Whether a picture keeps the sprite's proportions. Art does; a painted surface fills any box.</summary>
    public bool KeepsAspect { get; private init; } = true;

    /// <summary>A surface such as a button or a frame, which paints itself to fit any box.</summary>
    public static Sprite Painted(string name, Action<SKCanvas, Vector2> paint) =>
        new(name, new Vector2(100), paint) { KeepsAspect = false };

    public override string ToString() => name;

    /// <summary>The image for a size, drawn now if it is not there yet.</summary>
    public SKImage ImageAt(Vector2 units, float pixelScale)
    {
        var width = Math.Clamp((int)MathF.Round(units.X * pixelScale), 1, 8192);
        var height = Math.Clamp((int)MathF.Round(units.Y * pixelScale), 1, 8192);
        if (Find(width, height, pixelScale) is { } known)
            return known;
        lock (_gate)
            return Find(width, height, pixelScale) ?? Draw(width, height, units, pixelScale);
    }

    /// <summary>
    /// <see cref="ImageAt"/>, turned clockwise on the screen by some degrees and framed by its bounding box.
    /// Copying a tilted image pixel for pixel is many times cheaper than turning an upright one in every frame.
    /// </summary>
    public SKImage TiltedImageAt(Vector2 units, float pixelScale, float degrees)
    {
        var width = Math.Clamp((int)MathF.Round(units.X * pixelScale), 1, 8192);
        var height = Math.Clamp((int)MathF.Round(units.Y * pixelScale), 1, 8192);
        if (Find(width, height, pixelScale, degrees) is { } known)
            return known;
        lock (_gate)
            return Find(width, height, pixelScale, degrees) ?? DrawTilted(width, height, units, pixelScale, degrees);
    }

    /// <summary><see cref="ImageAt"/> on a worker thread. For a whole view, use <see cref="Scene.PrepareArt"/>.</summary>
    public Task<SKImage> DrawAhead(Vector2 units, float pixelScale) => Workers.StartNew(() => ImageAt(units, pixelScale));

    /// <summary>Frees the images of a large picture that is unlikely to be shown again.</summary>
    public void DropImages()
    {
        lock (_gate)
            Keep([]);
    }

    /// <summary>
    /// Frees the images that were not shown since the last call. Those of whole scenes stay: they take too long to draw again.
    /// </summary>
    public static void DropIdleImages() => Workers.StartNew(static () =>
    {
        // Holding the collection until the sweep is over gives one for the whole sweep, where each emptied sprite would start
        // the next as soon as the last had ended: three to seven full collections in a row, in one frame.
        var holds = Interlocked.Exchange(ref _isCollecting, 1) == 0;
        foreach (var (sprite, _) in Drawn)
            sprite.DropIdle();
        if (holds && Volatile.Read(ref _droppedPixels) > MostPixelsDropped)
            Collect();
        else if (holds)
            Volatile.Write(ref _isCollecting, 0);
    });

    void DropIdle()
    {
        lock (_gate)
        {
            Keep([.. _rasters.Where(raster => raster.IsInUse || (Size.X >= Scene.Size.X && raster == _rasters[0]))]);
            Array.ForEach(_rasters, raster => raster.IsInUse = false);
        }
    }

    SKImage? Find(int width, int height, float pixelScale, float degrees = 0)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Width == width && raster.Height == height && raster.Degrees == degrees
                && ((KeepsAspect && degrees == 0) || raster.PixelScale == pixelScale))
            {
                raster.IsInUse = true;
                return raster.Image;
            }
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
        return Kept(new Raster(width, height, pixelScale, image));
    }

    SKImage DrawTilted(int width, int height, Vector2 units, float pixelScale, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var image = Painter.Render(
            (int)MathF.Ceiling(MathF.Abs(width * cos) + MathF.Abs(height * sin)),
            (int)MathF.Ceiling(MathF.Abs(width * sin) + MathF.Abs(height * cos)), canvas =>
            {
                canvas.Translate(canvas.DeviceClipBounds.Width / 2f, canvas.DeviceClipBounds.Height / 2f);
                canvas.RotateDegrees(degrees);
                canvas.Translate(-width / 2f, -height / 2f);
                canvas.Scale(width / units.X, height / units.Y);
                // A paint that clears its canvas means its own box, not the corners that the turn adds.
                canvas.ClipRect(SKRect.Create(units.X, units.Y), antialias: true);
                paint(canvas, units);
            });
        return Kept(new Raster(width, height, pixelScale, image) { Degrees = degrees });
    }

    SKImage Kept(Raster raster)
    {
        var area = 0f;
        var kept = _rasters.Take(MostImagesKept).TakeWhile(old => (area += old.Area) < MostAreaKept);
        Keep([raster, .. kept]);
        Drawn.TryAdd(this, null);
        return raster.Image;
    }

    // A dropped image may still be on some screen, so it is left to the garbage collector, which cannot see how large it is.
    void Keep(Raster[] rasters)
    {
        var dropped = _rasters.Except(rasters).Sum(old => old.Width * old.Height);
        _rasters = rasters;
        if (Interlocked.Add(ref _droppedPixels, dropped) > MostPixelsDropped && Interlocked.Exchange(ref _isCollecting, 1) == 0)
            Workers.StartNew(Collect);
    }

    // One collection at a time frees whatever was dropped until it starts: a sweep or a change of screen drops many
    // images at once, and a collection for each of them stopped the game for a tenth of a second. Nothing needs moving.
    static void Collect()
    {
        Interlocked.Exchange(ref _droppedPixels, 0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        Volatile.Write(ref _isCollecting, 0);
    }

    sealed record Raster(int Width, int Height, float PixelScale, SKImage Image)
    {
        public float Degrees { get; init; }
        public bool IsInUse { get; set; } = true;
        public float Area => Width * Height / (PixelScale * PixelScale);
    }
}
