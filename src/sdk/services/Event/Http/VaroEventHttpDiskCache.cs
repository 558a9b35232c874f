/*
 * Keeps undelivered segments in one file under the host's data folder. WriteAsync replaces the
 * whole file, ReadAsync parses it back at the next start, and Clear deletes it. I/O and access
 * errors are logged and not passed on, so callers carry on without a cache. When the folder cannot
 * be made at construction, reads give null, and writes and deletes do nothing for the life of the
 * object.
 */
using System.Text;
using System.Text.Json;

namespace Varo.Event.Http;

/// <summary>The file in which undelivered segments wait for the next run, one line of JSON each.</summary>
sealed class VaroEventHttpDiskCache
{
    public const string CacheDirName = "Varo/Event";
    public const string CacheFileName = "cache";
    public const long CacheFileMaximumSize = 5_242_880;

    readonly bool canAccessFileSystem = CreateFolder();
    readonly string cacheFilePath = Path.Join(Host.Current.DataFolder, CacheDirName, CacheFileName);
    readonly VaroFileQueue files = new();

    /// <summary>Null without a file. One that cannot be read is deleted.</summary>
    public async Task<List<VaroEventSegment>?> ReadAsync()
    {
        try
        {
            if (!canAccessFileSystem || await files.ReadAsync(cacheFilePath) is not { } data) return null;
            // GetString keeps the byte order mark, which would make the first line invalid JSON,
            // so it is trimmed. ToList parses inside the try, where one bad line discards the
            // whole file.
            return Encoding.UTF8.GetString(data).TrimStart('\uFEFF')
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(line => line.FromJson<VaroEventSegment>())
                .OfType<VaroEventSegment>()
                .Where(segment => segment.Events.IsNotEmpty())
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            VaroLogger.Warn("[Event] Failed to read cache file: " + e.Message);
            await Clear();
            return null;
        }
    }

    /// <summary>Replaces the file with as many of the segments, from the first on, as fit.</summary>
    public async Task WriteAsync(IReadOnlyList<VaroEventSegment> segments)
    {
        if (!canAccessFileSystem || segments.Count == 0) return;
        // The text is complete before the first await, so the caller may change the segments while
        // the file is being written.
        var text = new StringBuilder("\uFEFF");
        var total = 0L;
        foreach (var json in segments.Where(segment => segment.Events.Count > 0).Select(segment => segment.ToJson()))
        {
            total += Encoding.UTF8.GetByteCount(json);
            // With segments of 2,000,000 bytes each, two make 4,000,000; the third would make
            // 6,000,000 and ends the loop, so smaller ones after it are left out too.
            if (total > CacheFileMaximumSize) break;
            text.Append(json).Append('\n');
        }

        try
        {
            await files.WriteAsync(cacheFilePath, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VaroLogger.Warn("[Event] Failed to write cache file: " + e.Message);
            // Deleting keeps the next run from loading a partial or outdated file.
            await Clear();
        }
    }

    public async Task Clear()
    {
        try
        {
            if (canAccessFileSystem) await files.DeleteAsync(cacheFilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VaroLogger.Warn("[Event] Failed to clear cache file: " + e.Message);
        }
    }

    static bool CreateFolder()
    {
        try
        {
            return Host.Current.DataFolder is { Length: > 0 } root
                && Directory.CreateDirectory(Path.Join(root, CacheDirName)).Exists;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VaroLogger.Warn("[Event] Failed to check file system access: " + e.Message);
            return false;
        }
    }
}
