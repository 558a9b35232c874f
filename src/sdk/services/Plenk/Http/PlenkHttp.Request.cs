using System.Text.Json;
using Varo.Device;
using Varo.Http;
using Varo.Plenk.Error;

namespace Varo.Plenk.Service;

/// <summary>One request to the platform, sent once: its headers, its time limit and the unwrapping of its answer.</summary>
public sealed class PlenkHttp
{
    const string Success = "000";
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    readonly VaroHttpClient httpClient;
    readonly Dictionary<string, string?> customHeaders = [];

    PlenkHttp(VaroHttpClient httpClient) => this.httpClient = httpClient;

    sealed class Shared
    {
        public string? UserAgent;
    }

    public static class Data
    {
        const string Key = "plenk_access_token";

        /// <summary>Kept in the protected credential store. Writing an empty one deletes it.</summary>
        public static string? AccessToken
        {
            get => VaroDataCacheManager.GetSecret(Key);
            set => VaroDataCacheManager.PutSecret(Key, value);
        }
    }

    /// <summary>Built at the first request, unless one was set before it.</summary>
    public static string? UserAgent
    {
        get => Host.Current.State<Shared>().UserAgent;
        set => Host.Current.State<Shared>().UserAgent = value;
    }

    public static PlenkHttp Get(string domainUrl, string path, Dictionary<string, object?>? formData = null) =>
        new(VaroHttp.Get(domainUrl + path, formData));

    public static PlenkHttp Post(string domainUrl, string path, Dictionary<string, object?>? formData = null) =>
        new(VaroHttp.Post(domainUrl + path, formData));

    public static PlenkHttp PostJson(string domainUrl, string path, string? jsonBody) =>
        new(VaroHttp.PostJson(domainUrl + path, jsonBody));

    public static PlenkHttp Put(string domainUrl, string path, string? jsonBody) => new(VaroHttp.Put(domainUrl + path, jsonBody));

    public static PlenkHttp Patch(string domainUrl, string path, string? jsonBody) =>
        new(VaroHttp.Patch(domainUrl + path, jsonBody));

    public static PlenkHttp Delete(string domainUrl, string path) => new(VaroHttp.Delete(domainUrl + path, null));

    public PlenkHttp SetPackageInfo(PackageInfo packageInfo) =>
        SetHeader("Package-Name", packageInfo.Name).SetHeader("Package-Version", packageInfo.Version);

    public PlenkHttp SetHeader(string key, string? value)
    {
        customHeaders[key] = value;
        return this;
    }

    public async Task<T> CallAsync<T>()
    {
        var headers = GetDefaultHeaders();
        foreach (var (name, value) in customHeaders)
        {
            headers[name] = value;
        }

        try
        {
            var response = await httpClient.SetHeaders(headers).CallEventAsync().WithTimeout(Timeout);
            return HandleApiResult<T>(response.ResponseCode, response.Text ?? "");
        }
        catch (VaroHttpException failure) when (!string.IsNullOrEmpty(failure.Text))
        {
            // The envelope decides, whatever the HTTP status says.
            return HandleApiResult<T>(failure.ResponseCode, failure.Text);
        }
    }

    public static T HandleApiResult<T>(long responseCode, string body)
    {
        var response = PlenkApiResponse.FromJson(body);
        if (response.ResultCode != Success)
        {
            throw HandleApiError(responseCode, response);
        }

        return response.Value is { } value
            ? value.Deserialize<T>(VaroJsonExtension.Options)!
            : throw new JsonException("The platform reported a success without a value.");
    }

    public static PlenkApiException HandleApiError(long responseCode, PlenkApiResponse response) => new(responseCode, response);

    public static Dictionary<string, object?> GetDefaultHeaders()
    {
        Dictionary<string, object?> headers = [];
        if (Data.AccessToken is { Length: > 0 } token)
        {
            headers["access_token"] = token;
        }

        headers["User-Agent"] = UserAgent ??= MakeUserAgent();
        return headers;
    }

    public static string MakeUserAgent()
    {
        var app = Host.Current.App;
        var engine = typeof(Host).Assembly;
        var build = engine.ManifestModule.ModuleVersionId.ToString("N")[..8];

        // The platform spells one system its own way; every other device goes by the name that it gives itself.
        var platform = VaroUtil.Platform == "macOS" ? "MacOS" : VaroUtil.Platform;
        return $"Plenk/{PlenkSdkService.PackageInfo.Version} {platform}/{VaroDevice.OSVersion} ({app.DeviceModel}) "
            + $"{app.Identifier}/{app.Version} ({engine.GetName().Version!.ToString(3)}, {build})";
    }
}
