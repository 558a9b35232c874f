using System.Runtime.InteropServices;

namespace Mosk.Desktop;

/// <summary>
/// Keeps the GNU C library's heap, where Skia has its images, small. Left alone, it gives each thread a heap of its own and
/// returns next to nothing to the system. Other systems need none of this.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>How often, in seconds of the game's clock, the freed memory goes back to the system.</summary>
    public const double TrimSeconds = 15;

    const int MapThreshold = -3, MostArenas = -8;

    static readonly nint Trimmer = Find("malloc_trim") ?? 0;

    public static void Limit()
    {
        if (Find("mallopt") is not { } mallopt)
            return;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        set(MapThreshold, 512 << 10);
        set(MostArenas, 2);
    }

    static int _isTrimming;

    /// <summary>
    /// Gives back the pages that are wholly free, on a worker thread: it walks the whole heap. A trim asked for while one runs
    /// is that one.
    /// </summary>
    public static void Trim()
    {
        if (Trimmer != 0 && Interlocked.Exchange(ref _isTrimming, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(TrimWork.Instance, preferLocal: false);
    }

    static nint? Find(string function) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address) ? address : null;

    // One item for every trim, so that asking for one allocates nothing on the main loop.
    sealed class TrimWork : IThreadPoolWorkItem
    {
        public static readonly TrimWork Instance = new();

        public void Execute()
        {
            ((delegate* unmanaged<nint, int>)Trimmer)(0);
            Volatile.Write(ref _isTrimming, 0);
        }
    }
}
