/*
 * Decides which bodies the cache keeps and tracks their total size, leaving file access to
 * VaroHttpCacheDisk. InitializeAsync loads the index, drops entries whose file does not fit, and
 * subscribes to pause and quit. AddCacheDataAsync then makes room, takes a number and saves
 * through SaveCacheDataAsync, while DeleteCacheData undoes an entry. The items dictionary, the
 * size in metadata and the dirty flag must change together, since WriteIndex writes from them.
 */
namespace Varo.Http.Cache;

/// <summary>The cache's index: entries by URL, evicted by count and by size, and written when the app pauses or quits.</summary>
sealed class VaroHttpCacheManager(int maxCount, long maxSize)
{
    readonly VaroHttpCacheDisk cacheDisk = new();
    VaroHttpCacheMetadata metadata = new();
    /// <summary>
    /// The live index. metadata.Items is brought up to date from it only when the index is written.
    /// </summary>
    Dictionary<string, VaroHttpCacheInfo> items = [];
    bool dirty;

    public int CacheCount => items.Count;

    public long CacheSize => metadata.CachedSize;

    static long Now => VaroDateTimeExtension.UtcNow.ToUtcTotalSeconds();

    /// <summary>An index that contradicts itself is left alone on disk, and this run's cache is not remembered.</summary>
    public async Task InitializeAsync()
    {
        // Leaving early also skips the subscriptions below, so this run never writes over the
        // file.
        if (await cacheDisk.ReadMetadataAsync() is not { Items: { } stored } loaded) return;
        // The null check comes first because DistinctBy reads each Url. Duplicates have to be
        // ruled out because ToDictionary would throw on them.
        if (stored.Any(item => item?.Url is null) || stored.DistinctBy(item => item.Url).Count() < stored.Count) return;

        (metadata, items) = (loaded, stored.ToDictionary(item => item.Url));
        // Walks the stored list, not the dictionary, because DeleteCacheData removes from the
        // dictionary during the loop.
        foreach (var item in stored.Where(item => CheckValidCacheData(item) != VaroHttpCacheValidType.Valid))
        {
            VaroLogger.Debug("[Http] Remove invalid cache item: " + item.Url);
            DeleteCacheData(item);
        }

        if (items.Count > 0) VaroLogger.Debug($"[Http] Cache metadata loaded. Count: {items.Count}, Size: {CacheSize}");
        VaroComponent.OnAppPauseEvent += HandleAppPause;
        Host.Current.Quitting += HandleAppQuit;
    }

    /// <summary>The stored entry, or a new one that is not in the index yet.</summary>
    public VaroHttpCacheInfo GetCacheInfo(string url) => items.GetValueOrDefault(url) ?? new() { Url = url };

    /// <summary>
    /// GetDataInfo returns null for a missing file, which thus counts as NoCached. An entry of 120
    /// bytes whose file has 100 is OtherSize.
    /// </summary>
    public VaroHttpCacheValidType CheckValidCacheData(VaroHttpCacheInfo info) =>
        (info.IsCached ? cacheDisk.GetDataInfo(info.Index) : null) switch
        {
            null => VaroHttpCacheValidType.NoCached,
            { Exists: false } => VaroHttpCacheValidType.NotExist,
            var file when file.Length != info.ContentLength => VaroHttpCacheValidType.OtherSize,
            _ => VaroHttpCacheValidType.Valid,
        };

    public async Task<byte[]?> GetCacheDataAsync(VaroHttpCacheInfo info)
    {
        if (!info.IsCached || await cacheDisk.ReadDataAsync(info.Index) is not { } data) return null;
        // The access time decides the order of eviction, so a mere read also marks the index as
        // changed.
        info.LastAccessTime = Now;
        dirty = true;
        return data;
    }

    /// <summary>Stores the body under a new number. The entry's length must already be the body's.</summary>
    public async Task AddCacheDataAsync(VaroHttpCacheInfo info, byte[] data)
    {
        if (data.Length > maxSize) return;
        Evict(data.Length);
        // The number is used up even if the write then fails. The size grows only after a
        // successful save.
        info.Index = metadata.LastIndex++;
        if (await SaveCacheDataAsync(info, data)) metadata.CachedSize += info.ContentLength;
    }

    /// <summary>Stores the body under the entry's present number.</summary>
    public async Task<bool> SaveCacheDataAsync(VaroHttpCacheInfo info, byte[] data)
    {
        // Needs a number and a length above 0, so an entry for an empty body is refused.
        if (!info.IsCached) return false;
        info.LastAccessTime = Now;
        if (!await cacheDisk.WriteDataAsync(info.Index, data)) return false;

        // The old entry goes only after the new body is on disk, so a failed write leaves it in
        // place. It must also go before the new one takes its URL, or DeleteCacheData would no
        // longer find it in the index and would not subtract its size.
        if (items.TryGetValue(info.Url, out var replaced) && replaced != info) DeleteCacheData(replaced);
        items[info.Url] = info;
        dirty = true;
        return true;
    }

    public void DeleteCacheData(VaroHttpCacheInfo info)
    {
        if (!info.IsCached) return;
        cacheDisk.DeleteData(info.Index);
        // An entry that is not the one indexed for its URL loses its file, but the index and the
        // size belong to another and stay.
        if (items.GetValueOrDefault(info.Url) != info) return;
        items.Remove(info.Url);
        metadata.CachedSize -= info.ContentLength;
        dirty = true;
    }

    /// <summary>
    /// Numbering starts at 1 again with the new metadata. The dirty flag makes the next pause or
    /// quit write the emptied index.
    /// </summary>
    public void Clear()
    {
        (metadata, items, dirty) = (new(), [], true);
        cacheDisk.Clear();
    }

    public void HandleAppPause(bool paused)
    {
        if (paused) WriteIndex("[Http] Application Pause");
    }

    public void HandleAppQuit()
    {
        VaroComponent.OnAppPauseEvent -= HandleAppPause;
        Host.Current.Quitting -= HandleAppQuit;
        WriteIndex("[Http] ApplicationQuit");
    }

    void WriteIndex(string warning)
    {
        if (!dirty) return;
        // Reset before the write starts, so a change made while it runs marks the index again.
        dirty = false;
        metadata.Items = [.. items.Values];
        cacheDisk.WriteMetadataAsync(metadata).WarnOnFailure(warning);
    }

    /// <summary>
    /// Makes room for one more body of the given size. With maxCount 3 and three entries, 3 + 1
    /// &gt; 3 removes one. With maxSize 100, 80 bytes held and 30 to come, entries go until at most
    /// 70 bytes remain.
    /// </summary>
    void Evict(long room)
    {
        // Sorted once, when a limit is first exceeded, and shared by both passes, so the second
        // goes on where the first stopped. Being a copy, it allows removal from items during the
        // loop.
        Queue<VaroHttpCacheInfo>? order = null;
        EvictWhile(() => maxCount > 0 && items.Count + 1 > maxCount, "count");
        EvictWhile(() => maxSize > 0 && CacheSize + room > maxSize, "size");

        void EvictWhile(Func<bool> isOver, string limit)
        {
            while (isOver() && (order ??= new(items.Values.Order())).TryDequeue(out var item))
            {
                VaroLogger.Debug($"[Http] Remove cache item by {limit}: {item.Url}");
                DeleteCacheData(item);
            }
        }
    }
}
