using System.Runtime.InteropServices;

namespace Mosk.Desktop;

/// <summary>
/// Keeps the GNU C library's heap, where Skia has its images, small. Left alone, it gives each thread a heap of its own and
/// returns next to nothing to the system. Other systems need none of this.
/// </summary>
public sealed unsafe class NativeHeap : IDisposable
{
    const int MapThreshold = -3, MostArenas = -8;
    static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(15);

    readonly Timer? _trimmer;

    public NativeHeap()
    {
        if (Find("mallopt") is not { } mallopt || Find("malloc_trim") is not { } trim)
            return;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        set(MapThreshold, 512 << 10);
        set(MostArenas, 2);
        _trimmer = new Timer(_ => ((delegate* unmanaged<nint, int>)trim)(0), null, TrimInterval, TrimInterval);
    }

    public void Dispose() => _trimmer?.Dispose();

    static nint? Find(string function) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address) ? address : null;
}
