/*
 * Builds the metadata that a gRPC call sends and reads what the server returns in its response
 * headers. CreateHeader joins the token and master version, as SetAuthToken and SetMasterVersion
 * left them, with an optional request id and signature, facts about the app and device, and the
 * entries of CreateCustomHeader. After an attempt, CreateApiError turns the status and headers
 * into an error, while GetServerTime and IsResponseCache pick out single values. The game service
 * needs its AppId before a header is built, or CreateHeader throws.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Drask.Common.Network;

namespace Drask.Network;

partial class ApiBase<T>
{
    const string DefaultCountryCode = "KR";

    readonly byte[] _requestHashKeyBytes = [];
    /// <summary>
    /// This and the next three are filled on first use and kept for the life of the instance, so a
    /// later change at the source is not sent.
    /// </summary>
    string? _appVersion;
    string? _platform;
    string? _deviceInfo;
    string? _osInfo;
    long _lastRequestTicks;

    protected virtual string AuthTokenHeaderKey => "x-auth-token";
    protected virtual string MasterVersionHeaderKey => "x-master-version";
    protected virtual string RequestIdHeaderKey => "x-app-request-id";
    protected virtual string AppVersionHeaderKey => "x-app-version";
    protected virtual string PlatformHeaderKey => "x-platform";
    protected virtual string DeviceHeaderKey => "x-device";
    protected virtual string OsVersionHeaderKey => "x-os-version";
    protected virtual string ServerTimeHeaderKey => "x-server-time";
    protected virtual string CachedHeaderKey => "x-cached";
    protected virtual string ServerErrorCodeKey => "x-error-code";
    protected virtual string ServerErrorActionKey => "x-error-action";
    /// <summary>
    /// gRPC treats a name ending in -bin as binary, which lets the message carry UTF-8 text beyond
    /// ASCII. An override must keep the ending for such text.
    /// </summary>
    protected virtual string ServerErrorMessageKey => "x-error-message-bin";
    protected virtual string RequestSigunatureKey => "x-app-request-signature";
    protected virtual string RequestTimestampKey => "x-app-request-timestamp";
    protected virtual string SystemLanguageHeaderName => "x-system-language";
    protected virtual string AppIDHeaderName => "x-appid";
    protected virtual string CountryCodeKey => "x-country-code";

    /// <summary>
    /// The request headers of one call, shared by all of its attempts. They hold the auth token: never log them.
    /// </summary>
    public virtual Metadata CreateHeader<TRequest, TResponse>(
        IApiRequest<TRequest, TResponse> apiRequest, string serviceName, string methodName)
        where TRequest : class, IMessage
        where TResponse : class, IMessage
    {
        var header = new Metadata();
        if (!string.IsNullOrEmpty(_authToken))
            header.Add(AuthTokenHeaderKey, _authToken);
        if (!string.IsNullOrEmpty(_masterVersion))
            header.Add(MasterVersionHeaderKey, _masterVersion);
        if (apiRequest.EnableResponseCache)
            header.Add(RequestIdHeaderKey, string.IsNullOrEmpty(apiRequest.RequestId) ? CreateRequestId() : apiRequest.RequestId);
        if (apiRequest.EnableRequestSignature)
        {
            // One reading serves both the signature and the timestamp header. A second could fall
            // a millisecond later, and the signature would no longer match the timestamp sent with
            // it.
            var timestamp = GetUnixTimestamp();
            header.Add(
                RequestSigunatureKey, CreateRequestSignature(apiRequest.Request.ToByteArray(), timestamp, _requestHashKeyBytes));
            header.Add(RequestTimestampKey, timestamp);
        }

        var game = Host.Current.Service<IApiGame>();
        header.Add(AppVersionHeaderKey, GetAppVersion());
        header.Add(PlatformHeaderKey, GetPlatformString());
        header.Add(DeviceHeaderKey, GetDeviceInfo());
        header.Add(OsVersionHeaderKey, GetOSInfo());
        header.Add(SystemLanguageHeaderName, GetSystemLanguage());
        header.Add(AppIDHeaderName, game.AppId ?? throw new InvalidOperationException("The server app id is not set yet."));
        header.Add(CountryCodeKey, HeaderText.From(game.Nation ?? DefaultCountryCode));
        // Add appends, so a custom name that repeats one from above sends a second entry and does
        // not replace the first.
        foreach (var (name, value) in CreateCustomHeader(serviceName, methodName) ?? [])
            header.Add(name, value);
        return header;
    }

    /// <summary>The error of a finished attempt, from its status and its response headers; null for a success.</summary>
    public virtual IApiError? CreateApiError(Status status, Metadata? responseHeader)
    {
        if (status.StatusCode == StatusCode.OK)
            return null;

        // Of several entries with one name, Get finds the last.
        var code = responseHeader?.Get(ServerErrorCodeKey);
        var action = responseHeader?.Get(ServerErrorActionKey);
        var message = responseHeader?.Get(ServerErrorMessageKey);
        // Any of the three headers marks a server error, but the status texts give way below just
        // when the code has a value. With an action and no code, IsServerError is true while Code
        // stays the status name, such as Unavailable.
        var error = new ApiError
        {
            IsServerError = (code ?? action ?? message) != null,
            Code = status.StatusCode.ToString(),
            Message = status.Detail,
            IsNetworkNotReachable = !Host.Current.App.IsNetworkReachable,
            IsTimeout = status.StatusCode == StatusCode.DeadlineExceeded,
            IsCancel = status.StatusCode == StatusCode.Cancelled,
        };
        if (code is { Value.Length: > 0 })
        {
            error.Code = code.Value;
            error.Action = action?.Value ?? "";
            error.Message = Encoding.UTF8.GetString(message?.ValueBytes ?? []);
            error.StatusDetail = status.Detail;
        }

        return error;
    }

    protected virtual Dictionary<string, string>? CreateCustomHeader(string serviceName, string methodName) => null;

    /// <summary>
    /// Matches the parts of the culture name, case-sensitively: "ko-KR" gives "kr" and "zh-Hant-TW"
    /// gives "tw", but "zh-CN" and a bare "zh" fall through to "en".
    /// </summary>
    protected virtual string GetSystemLanguage() => Host.Current.App.Culture.Name.Split('-') switch
    {
        ["ko", ..] => "kr",
        ["ja", ..] => "jp",
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "tw",
        _ => "en",
    };

    /// <summary>
    /// Takes the first entry that parses, unlike the error headers, where the last one counts. A
    /// result of 0 also stands for a missing or unreadable time.
    /// </summary>
    protected virtual long GetServerTime(Metadata? responseHeader)
    {
        foreach (var entry in responseHeader?.GetAll(ServerTimeHeaderKey) ?? [])
        {
            if (long.TryParse(entry.Value, CultureInfo.InvariantCulture, out var time))
                return time;
        }

        return 0;
    }

    protected virtual bool IsResponseCache(Metadata? responseHeader)
    {
        foreach (var entry in responseHeader?.GetAll(CachedHeaderKey) ?? [])
        {
            // Accepts "true" and "false" in any case; a value such as "1" does not parse and is
            // passed over.
            if (bool.TryParse(entry.Value, out var cached))
                return cached;
        }

        return false;
    }

    protected virtual string GetAppVersion() => _appVersion ??= HeaderText.From(Host.Current.App.Version);

    protected virtual string GetPlatformString() => _platform ??= HeaderText.From(Settings.Platform);

    protected virtual string GetDeviceInfo() => _deviceInfo ??= HeaderText.From(Host.Current.App.DeviceModel);

    protected virtual string GetOSInfo() => _osInfo ??= HeaderText.From(Host.Current.App.OperatingSystem);

    /// <summary>The real clock's local ticks. An id that came twice would be answered with the first call's response.</summary>
    protected virtual string CreateRequestId()
    {
        // Keeps ids rising when the clock stands still or is set back: after 1000, a clock at 1000
        // gives 1001, and one at 900 then gives 1002.
        _lastRequestTicks = Math.Max(TimeProvider.System.GetLocalNow().Ticks, _lastRequestTicks + 1);
        return _lastRequestTicks.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hashes the UTF-8 timestamp, a colon and the raw request bytes, in that order, so the same
    /// request signed at another time gets another signature. The 32-byte hash becomes 44 Base64
    /// characters.
    /// </summary>
    protected virtual string CreateRequestSignature(byte[] requestBytes, string timestamp, byte[] key) =>
        Convert.ToBase64String(HMACSHA256.HashData(key.AsSpan(), [.. Encoding.UTF8.GetBytes($"{timestamp}:"), .. requestBytes]));

    protected virtual string GetUnixTimestamp() =>
        Host.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
}
