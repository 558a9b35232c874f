using System.Diagnostics;
using System.Globalization;
using static Varo.Http.VaroHttpCache;

namespace Varo.Http.Cache;

/// <summary>What becomes of a body that the server sent: nothing, a new file, or its lost file again.</summary>
enum VaroHttpCacheUpdateType { None, New, Restore }

/// <summary>The cached GET. Callers that ask for a URL while its request is under way share that request.</summary>
sealed class VaroHttpCacheService(VaroHttpCacheManager cacheManager)
{
    const string IfNoneMatch = "If-None-Match", IfModifiedSince = "If-Modified-Since";

    readonly Dictionary<string, VaroHttpCacheInfo> requestCache = [];

    public async Task<VaroHttpCacheResult> GetAsync(string url, Policy policy)
    {
        var stopwatch = Stopwatch.StartNew();
        var source = new TaskCompletionSource<VaroHttpCacheResult>();
        await GetAsync(url, policy, result =>
        {
            VaroLogger.Debug($"[Http] {url} - {stopwatch.ElapsedMilliseconds}ms");
            if (result.Exception is { } failure) source.SetException(failure);
            else source.SetResult(result);
        });
        return await source.Task;
    }

    public async Task GetAsync(string url, Policy policy, Action<VaroHttpCacheResult>? callback)
    {
        if (requestCache.TryGetValue(url, out var underWay))
        {
            VaroLogger.Info("[Http] Requested URL is already in progress. ");
            underWay.AddCallback(callback);
            return;
        }

        var info = cacheManager.GetCacheInfo(url);
        info.AddCallback(callback);
        VaroHttpCacheResult result;
        try
        {
            result = await AnswerAsync(url, policy, info);
        }
        catch (Exception e)
        {
            result = new(e);
        }

        info.InvokeCallback(result);
    }

    public void Clear()
    {
        cacheManager.Clear();
        VaroLogger.Debug("[Http] Cache cleared.");
    }

    public static bool IsHttpRequestRequired(Policy policy, VaroHttpCacheInfo info) =>
        policy == Policy.Http || (policy == Policy.AppStartFirstHttp && !info.HasMadeHttpRequest)
        || info.IsHttpRequestRequired() || info.IsExpired;

    /// <summary>When the answer stops being fresh, in Unix seconds; null when it must always be revalidated.</summary>
    public static long? GetExpired(WebCall request, VaroHttpCacheControl control, VaroHttpCacheInfo info)
    {
        if (control.NoCache == true || control.MustRevalidate == true) return null;

        // Here Expires beats max-age, although the standard has it the other way round.
        if (Seconds(Header(request, HttpElement.Expires)) is { } expires) return expires;
        if (control.MaxAge is not (> 0 and var maxAge)) return null;
        if (Seconds(info.LastModified) is { } modified) return modified + maxAge;

        var now = VaroDateTimeExtension.UtcNow.ToUtcTotalSeconds();
        return long.TryParse(Header(request, HttpElement.Age), CultureInfo.InvariantCulture, out var age)
            ? (Seconds(Header(request, HttpElement.Date)) ?? now) + maxAge - age
            : now + maxAge;

        static long? Seconds(string? date) => VaroHttpUtil.ParseHttpDateStringToDateTime(date)?.ToUtcTotalSeconds();
    }

    static string? Header(WebCall request, string name) =>
        request.ResponseHeaders.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;

    async Task<VaroHttpCacheResult> AnswerAsync(string url, Policy policy, VaroHttpCacheInfo info)
    {
        if (!IsHttpRequestRequired(policy, info))
        {
            if (await GetValidCacheData(info) is { } data)
            {
                VaroLogger.Debug($"[Http] Hit Local cache. ({url})");
                return new(data, isUpdated: false);
            }

            cacheManager.DeleteCacheData(info);
            info.Index = 0;
        }

        info.HasMadeHttpRequest = true;
        return await HandleResponseAsync(await GetWebRequestAsync(url, info), info);
    }

    async Task<byte[]?> GetValidCacheData(VaroHttpCacheInfo info) =>
        cacheManager.CheckValidCacheData(info) == VaroHttpCacheValidType.Valid
            ? await cacheManager.GetCacheDataAsync(info) : null;

    async Task<WebCall> GetWebRequestAsync(string url, VaroHttpCacheInfo info)
    {
        var request = new WebCall("GET", url);
        if (info is { IsCached: true, ETag.Length: > 0 }) request.SetHeader(IfNoneMatch, info.ETag);
        if (info is { IsCached: true, LastModified.Length: > 0 }) request.SetHeader(IfModifiedSince, info.LastModified);

        requestCache[url] = info;
        try
        {
            return await request.SendAsync();
        }
        finally
        {
            requestCache.Remove(url);
        }
    }

    Task<VaroHttpCacheResult> HandleResponseAsync(WebCall request, VaroHttpCacheInfo info) => request switch
    {
        { Result: not WebResult.Success } => throw new VaroNetworkException(request),
        { Status: 200 } => HandleSuccessResponseAsync(request, info),

        // "Not modified" answers only a conditional request; taking it for any other would refetch for ever.
        { Status: 304 } when request.Headers.ContainsKey(IfNoneMatch) || request.Headers.ContainsKey(IfModifiedSince) =>
            HandleNotModifiedAsync(request, info),
        _ => throw new VaroHttpException(request),
    };

    async Task<VaroHttpCacheResult> HandleSuccessResponseAsync(WebCall request, VaroHttpCacheInfo info)
    {
        var control = VaroHttpCacheControl.Parse(Header(request, HttpElement.CacheControl));
        info.ETag = Header(request, HttpElement.Etag);
        info.LastModified = Header(request, HttpElement.LastModified);
        info.Expires = GetExpired(request, control, info);

        if (control.NoStore == true || !info.IsCacheable) cacheManager.DeleteCacheData(info);
        else await StoreAsync(info, request.Data);
        return new(request.Data, isUpdated: true);
    }

    async Task StoreAsync(VaroHttpCacheInfo info, byte[] data)
    {
        switch (await GetUpdateTypeAsync(info, data))
        {
            case VaroHttpCacheUpdateType.New:
                cacheManager.DeleteCacheData(info);
                (info.Index, info.ContentLength) = (0, data.Length);
                VaroLogger.Debug($"[Http] add cache. ({info.Url})");
                await cacheManager.AddCacheDataAsync(info, data);
                break;
            case VaroHttpCacheUpdateType.Restore:
                VaroLogger.Debug($"[Http] restore cache. ({info.Url})");
                await cacheManager.SaveCacheDataAsync(info, data);
                break;
        }
    }

    async Task<VaroHttpCacheUpdateType> GetUpdateTypeAsync(VaroHttpCacheInfo info, byte[] data)
    {
        if (!info.IsCached || info.ContentLength != data.Length) return VaroHttpCacheUpdateType.New;
        if (cacheManager.CheckValidCacheData(info) == VaroHttpCacheValidType.NotExist) return VaroHttpCacheUpdateType.Restore;
        return VaroHttpUtil.AreByteArraysEqual(await GetValidCacheData(info), data)
            ? VaroHttpCacheUpdateType.None
            : VaroHttpCacheUpdateType.New;
    }

    async Task<VaroHttpCacheResult> HandleNotModifiedAsync(WebCall request, VaroHttpCacheInfo info)
    {
        if (await GetValidCacheData(info) is not { } data)
        {
            (info.ETag, info.LastModified) = (null, null);
            return await GetAsync(info.Url, Policy.Http);
        }

        var control = VaroHttpCacheControl.Parse(Header(request, HttpElement.CacheControl));
        if (control.NoStore == true)
        {
            cacheManager.DeleteCacheData(info);
            return await GetAsync(info.Url, Policy.Http);
        }

        VaroLogger.Debug($"[Http] Hit Http cache. ({info.Url})");
        info.ETag = Header(request, HttpElement.Etag) ?? info.ETag;
        info.LastModified = Header(request, HttpElement.LastModified) ?? info.LastModified;
        info.Expires = GetExpired(request, control, info);
        return new(data, isUpdated: false);
    }
}
