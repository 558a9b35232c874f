using System.Runtime.InteropServices;

namespace Mosk.Dev;

/// <summary>
/// Where the working set lies, to tell growth from the collector's timing. Each figure is named for the moment it was read,
/// so that none is taken for a bar.
/// </summary>
static unsafe class MemoryFigures
{
    const double Megabyte = 1 << 20;

    /// <summary>What the collector found at its last collection, and what the C library's heap holds, read without collecting.</summary>
    public static void Print(string moment)
    {
        var info = GC.GetGCMemoryInfo();
        Figures.Print($"{moment}_gc_heap_after_last_collection_mb", info.HeapSizeBytes / Megabyte);
        Figures.Print($"{moment}_gc_committed_mb", info.TotalCommittedBytes / Megabyte);
        if (NativeHeapInUse() is { } inUse)
            Figures.Print($"{moment}_native_heap_in_use_mb", inUse / Megabyte);
    }

    /// <summary>After a full, compacting collection: what is still reachable, and how much of the working set that gave back.</summary>
    public static void PrintAfterFullCollection(string moment)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Figures.Print($"{moment}_gc_heap_after_full_collection_mb", GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
        Figures.Print($"{moment}_gc_committed_after_full_collection_mb", GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte);
        if (NativeHeapInUse() is { } inUse)
            Figures.Print($"{moment}_native_heap_in_use_after_full_collection_mb", inUse / Megabyte);
        Figures.Print($"{moment}_rss_after_full_collection_mb", Environment.WorkingSet / Megabyte);
    }

    // The C library's own count, over all its arenas: blocks in use, small and mapped.
    static double? NativeHeapInUse()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var address))
            return null;
        var heap = ((delegate* unmanaged<HeapInfo>)address)();
        return heap.InUse + heap.Mapped;
    }

    /// <summary>The C library's <c>mallinfo2</c>, in its order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint Arena, OrdinaryBlocks, FastBlocks, MappedBlocks, Mapped, Unused, FastFree, InUse, Free, Topmost;
    }
}
