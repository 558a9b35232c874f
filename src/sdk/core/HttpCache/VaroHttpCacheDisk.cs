/*
 * Does the file work for VaroHttpCacheManager, which decides what to keep and which number each
 * body gets. Reads and writes of content go through one VaroFileQueue, while folder changes and
 * deletions run directly inside Try. With no data folder, reads give null and writes do nothing,
 * so the cache stays usable but stores nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace Varo.Http.Cache;

/// <summary>The cache's folder: one numbered file for each body, and the index. A failure is a warning and a miss.</summary>
sealed class VaroHttpCacheDisk
{
    public const string CacheDirName = "Varo/Http";
    public const string MetadataName = "metadata.json";

    const string ReadFailure = "[Http] Failed to read cache file: ", WriteFailure = "[Http] Failed to write cache file: ";

    readonly bool canAccessFileSystem = !string.IsNullOrEmpty(Host.Current.DataFolder);
    /// <summary>
    /// Path.Join accepts a null folder, where Path.Combine would throw, so this can be set even
    /// without a data folder.
    /// </summary>
    readonly string cacheDirPath = Path.Join(Host.Current.DataFolder, CacheDirName);
    readonly VaroFileQueue files = new();

    public VaroHttpCacheDisk() => CreateCacheDir();

    public bool CanAccessFileSystem() => canAccessFileSystem;

    public void CreateCacheDir() => Try(WriteFailure, () => Directory.CreateDirectory(cacheDirPath));

    /// <summary>Null only when the file says so.</summary>
    public async Task<VaroHttpCacheMetadata?> ReadMetadataAsync()
    {
        // A file that is missing, unreadable or broken gives a new, empty index. The JSON text
        // null gives null, which the manager takes as a sign to leave the file alone.
        try
        {
            return await ReadAsync(PathOf(MetadataName)) is { } json
                ? JsonSerializer.Deserialize<VaroHttpCacheMetadata>(json, VaroJsonExtension.Options)
                : new();
        }
        catch (JsonException e)
        {
            VaroLogger.Warn(ReadFailure + e.Message);
            return new();
        }
    }

    /// <summary>
    /// The index is turned into bytes before the write is queued, so later changes to it cannot
    /// reach this write. A failed write is not caught here but surfaces in the returned task, which
    /// the caller must watch.
    /// </summary>
    public Task WriteMetadataAsync(VaroHttpCacheMetadata metadata) => canAccessFileSystem
        ? files.WriteAsync(PathOf(MetadataName), JsonSerializer.SerializeToUtf8Bytes(metadata, VaroJsonExtension.Options))
        : Task.CompletedTask;

    /// <summary>
    /// Number 0 stands for "no body", so it never leads to a file.
    /// </summary>
    public FileInfo? GetDataInfo(long index) =>
        canAccessFileSystem && index != 0 && new FileInfo(PathOf(NameOf(index))) is { Exists: true } file ? file : null;

    public Task<byte[]?> ReadDataAsync(long index) => ReadAsync(PathOf(NameOf(index)));

    /// <summary>
    /// False means that nothing usable was stored, and the caller must not index the entry. That
    /// covers a missing data folder, number 0, an empty body and a failed write.
    /// </summary>
    public async Task<bool> WriteDataAsync(long index, byte[] data)
    {
        if (!canAccessFileSystem || index == 0 || data.Length == 0) return false;
        try
        {
            await files.WriteAsync(PathOf(NameOf(index)), data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VaroLogger.Warn(WriteFailure + e.Message);
            return false;
        }
    }

    public void Delete(string fileName) => Try("[Http] Failed to delete cache file: ", () => File.Delete(PathOf(fileName)));

    public void DeleteData(long index) => Delete(NameOf(index));

    /// <summary>
    /// Takes the index file along with the bodies. The folder is made again at once, because later
    /// writes need it; if the deletion failed, creating it again does no harm.
    /// </summary>
    public void Clear()
    {
        Try("[Http] Failed to clear cache file: ", () => Directory.Delete(cacheDirPath, recursive: true));
        CreateCacheDir();
    }

    /// <summary>
    /// The invariant culture keeps a number's file name the same after the device's language
    /// changes.
    /// </summary>
    static string NameOf(long index) => index.ToString(CultureInfo.InvariantCulture);

    string PathOf(string fileName) => Path.Join(cacheDirPath, fileName);

    async Task<byte[]?> ReadAsync(string path)
    {
        try
        {
            return canAccessFileSystem ? await files.ReadAsync(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VaroLogger.Warn(ReadFailure + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Only I/O and access errors become warnings; any other exception reaches the caller.
    /// </summary>
    void Try(string warning, Action change)
    {
        try
        {
            if (canAccessFileSystem) change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VaroLogger.Warn(warning + e.Message);
        }
    }
}
