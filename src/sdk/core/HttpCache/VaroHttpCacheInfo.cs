using System.Text.Json.Serialization;
using static System.Text.Json.Serialization.JsonIgnoreCondition;

namespace Varo.Http.Cache;

/// <summary>What the index file holds about one URL. Times are Unix seconds.</summary>
class VaroHttpCacheData : VaroBaseResult
{
    /// <summary>The name of the body's file; 0 when there is none.</summary>
    [JsonPropertyName("index")] public long Index { get; set; }

    [JsonPropertyName("url")] public string Url { get; init; } = null!;

    [JsonPropertyName("contentLength")] public long ContentLength { get; set; }

    [JsonPropertyName("eTag"), JsonIgnore(Condition = WhenWritingNull)] public string? ETag { get; set; }

    [JsonPropertyName("lastModified"), JsonIgnore(Condition = WhenWritingNull)] public string? LastModified { get; set; }

    [JsonPropertyName("expires"), JsonIgnore(Condition = WhenWritingNull)] public long? Expires { get; set; }

    [JsonPropertyName("lastAccess"), JsonIgnore(Condition = WhenWritingNull)] public long? LastAccessTime { get; set; }
}

/// <summary>A live entry of the cache, with the callers that wait for its URL.</summary>
sealed class VaroHttpCacheInfo : VaroHttpCacheData, IComparable<VaroHttpCacheInfo>
{
    Action<VaroHttpCacheResult>? OnCallbacks;

    internal bool HasMadeHttpRequest { get; set; }

    internal bool IsCached => Index > 0 && ContentLength > 0;

    /// <summary>Only a body with a validator is worth keeping.</summary>
    internal bool IsCacheable => !string.IsNullOrEmpty(ETag) || !string.IsNullOrEmpty(LastModified);

    internal bool IsExpired => VaroDateTimeExtension.UtcNow.ToUtcTotalSeconds() >= (Expires ?? 0);

    public bool IsHttpRequestRequired() => !IsCached || !IsCacheable;

    public void AddCallback(Action<VaroHttpCacheResult>? callback) => OnCallbacks += callback;

    public void InvokeCallback(VaroHttpCacheResult result)
    {
        // Emptied first: a caller that is answered may ask again at once.
        var callbacks = OnCallbacks;
        OnCallbacks = null;
        callbacks?.Invoke(result);
    }

    /// <summary>The order of eviction: expired entries first, and then the least recently used.</summary>
    public int CompareTo(VaroHttpCacheInfo? other) =>
        other is null ? 1 : (!IsExpired, LastAccessTime ?? 0).CompareTo((!other.IsExpired, other.LastAccessTime ?? 0));
}

/// <summary>The index file.</summary>
sealed class VaroHttpCacheMetadata
{
    /// <summary>The number that the next body gets.</summary>
    [JsonPropertyName("lastIndex")] public long LastIndex { get; set; } = 1;

    [JsonPropertyName("cachedSize")] public long CachedSize { get; set; }

    [JsonPropertyName("items")] public List<VaroHttpCacheInfo> Items { get; set; } = [];
}

enum VaroHttpCacheValidType { Valid, NoCached, NotExist, OtherSize }
