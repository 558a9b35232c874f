using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mosk.Desktop;

/// <summary>
/// Rasterises a picture into a block of pixels on several cores at once. The picture is first recorded, which is
/// cheap; then each core plays it into its own band of rows. A turned or zoomed full-screen image costs several
/// milliseconds in software, and shared out it costs a fraction of that.
/// </summary>
sealed partial class Bands : IDisposable
{
    readonly SKPictureRecorder _recorder = new();
    readonly Band[] _bands;
    readonly Thread[] _threads;
    readonly CountdownEvent _done;
    SKRect _bounds;
    nint _picture;
    volatile bool _isDisposed;

    /// <param name="count">How many bands, and so cores; the calling thread draws the first.</param>
    public Bands(int count)
    {
        _bands = [.. Enumerable.Range(0, count).Select(_ => new Band())];
        _done = new CountdownEvent(count);
        _threads = [.. _bands.Skip(1).Select((band, i) => new Thread(() => Serve(band))
        {
            IsBackground = true,
            Name = $"Band {i + 2}",
        })];
        foreach (var thread in _threads)
            thread.Start();
    }

    /// <summary>The number of bands a machine with these many cores draws in: a core is left for everything else.</summary>
    public static int CountFor(int cores) => Math.Clamp(cores - 1, 1, 4);

    /// <summary>Points the bands at a block of pixels, which must stay until the next call.</summary>
    public void Target(SKImageInfo info, nint pixels, int rowBytes)
    {
        _bounds = SKRect.Create(info.Width, info.Height);
        for (var i = 0; i < _bands.Length; i++)
        {
            var top = info.Height * i / _bands.Length;
            var rows = info.Height * (i + 1) / _bands.Length - top;
            var band = _bands[i];
            band.Surface?.Dispose();
            band.Surface = rows <= 0 ? null : SKSurface.Create(info.WithSize(info.Width, rows), pixels + top * rowBytes, rowBytes);
            band.Surface?.Canvas.Translate(0, -top);
            band.Canvas = band.Surface?.Canvas.Handle ?? 0;
        }
    }

    /// <summary>Where the next picture is recorded.</summary>
    public SKCanvas Begin() => _recorder.BeginRecording(_bounds);

    /// <summary>Draws what was recorded since <see cref="Begin"/> into the pixels, and returns when every band is done.</summary>
    public void Play()
    {
        // SkiaSharp's own wrapper for the finished picture would be a new object in every frame.
        _picture = Native.sk_picture_recorder_end_recording(_recorder.Handle);
        try
        {
            _done.Reset();
            for (var i = 1; i < _bands.Length; i++)
                _bands[i].Go.Release();
            Draw(_bands[0]);
            _done.Wait();
        }
        finally
        {
            Native.sk_picture_unref(_picture);
            _picture = 0;
        }
        foreach (var band in _bands)
        {
            if (band.Fault is { } fault)
            {
                band.Fault = null;
                ExceptionDispatchInfo.Throw(fault);
            }
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        foreach (var band in _bands.Skip(1))
            band.Go.Release();
        foreach (var thread in _threads)
            thread.Join();
        foreach (var band in _bands)
        {
            band.Surface?.Dispose();
            band.Go.Dispose();
        }
        _done.Dispose();
        _recorder.Dispose();
    }

    void Serve(Band band)
    {
        while (true)
        {
            band.Go.Wait();
            if (_isDisposed)
                return;
            Draw(band);
        }
    }

    void Draw(Band band)
    {
        try
        {
            if (band.Canvas != 0)
                Native.sk_canvas_draw_picture(band.Canvas, _picture, 0, 0);
        }
        catch (Exception fault)
        {
            band.Fault = fault;
        }
        finally
        {
            _done.Signal();
        }
    }

    sealed class Band
    {
        public readonly SemaphoreSlim Go = new(0);
        public SKSurface? Surface;
        public nint Canvas;
        public Exception? Fault;
    }

    static partial class Native
    {
        const string Skia = "libSkiaSharp";

        [LibraryImport(Skia)]
        internal static partial nint sk_picture_recorder_end_recording(nint recorder);

        [LibraryImport(Skia)]
        internal static partial void sk_canvas_draw_picture(nint canvas, nint picture, nint matrix, nint paint);

        [LibraryImport(Skia)]
        internal static partial void sk_picture_unref(nint picture);
    }
}
