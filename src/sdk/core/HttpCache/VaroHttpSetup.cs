using static System.Globalization.CultureInfo;

namespace Varo.Http;

/// <summary>The limits of the HTTP cache.</summary>
public static class VaroHttpSetup
{
    public const string VaroHttpCacheMaxCount = "varo_http_cache_max_count";
    public const string VaroHttpCacheMaxSize = "varo_http_cache_max_size";

    /// <summary>0 is no limit.</summary>
    public static int HttpCacheMaxCount
    {
        get => int.Parse(VaroSettings.Get(VaroHttpCacheMaxCount) ?? "255", InvariantCulture);
        set => VaroSettings.Set(VaroHttpCacheMaxCount, value.ToString(InvariantCulture));
    }

    /// <summary>In bytes; 0 stores nothing.</summary>
    public static long HttpCacheMaxSize
    {
        get => long.Parse(VaroSettings.Get(VaroHttpCacheMaxSize) ?? "33554432", InvariantCulture);
        set => VaroSettings.Set(VaroHttpCacheMaxSize, value.ToString(InvariantCulture));
    }
}
