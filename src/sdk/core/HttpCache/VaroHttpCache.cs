using Varo.Http.Cache;

namespace Varo.Http;

public sealed class VaroHttpCacheAutoInit : IVaroInit
{
    public Task InitAsync(string environment) => VaroHttpCache.InitializeAsync();
}

/// <summary>HTTP GET through a cache on disk.</summary>
public static class VaroHttpCache
{
    public enum Policy
    {
        /// <summary>Answers from the stored body while it is fresh.</summary>
        Default,

        /// <summary>Always asks the server, conditionally when a body is stored.</summary>
        Http,

        /// <summary>Asks the server the first time in a run, and is <see cref="Default"/> after that.</summary>
        AppStartFirstHttp,
    }

    static VaroHttpCacheImpl Instance => Host.Current.State<Shared>().Lazy.Value;

    static VaroHttpCacheImpl Loaded => Instance.IsInitialized
        ? Instance
        : throw new VaroException("VaroHttpCache object is not yet loaded.  Did you call VaroHttpCache.InitializeAsync()?");

    public static async Task InitializeAsync() => await Instance.InitializeAsync();

    public static async Task<VaroHttpCacheResult> GetAsync(string url, Policy policy = Policy.Default) =>
        await Loaded.Service.GetAsync(url, policy);

    public static int GetCacheCount() => Loaded.CacheManager.CacheCount;

    public static long GetCacheSize() => Loaded.CacheManager.CacheSize;

    public static void CacheClear() => Loaded.Service.Clear();

    sealed class Shared
    {
        public readonly Lazy<VaroHttpCacheImpl> Lazy = new(() => new());
    }
}

sealed class VaroHttpCacheImpl
{
    public VaroHttpCacheImpl()
    {
        CacheManager = new(VaroHttpSetup.HttpCacheMaxCount, VaroHttpSetup.HttpCacheMaxSize);
        Service = new(CacheManager);
    }

    public VaroHttpCacheManager CacheManager { get; }

    public VaroHttpCacheService Service { get; }

    public bool IsInitialized { get; private set; }

    public async Task InitializeAsync()
    {
        if (!IsInitialized) await CacheManager.InitializeAsync();
        IsInitialized = true;
    }
}
