using Drask.Network.Utils;
using SystemClient = Drasks.Common.Proto.Api.System.SystemClient;

namespace Drask.Common.Network;

/// <summary>
/// The client of the game server. Call it through its nested classes, one per service: <c>Api.Data.SaveAsync</c>.
/// </summary>
public sealed partial class Api : ApiBase<Api>
{
    const string PackagedRoots = "roots.pem";

    public static readonly ApiCallOption DisableIndicator = new(disableOnStartApi: true, disableOnEndApi: true);

    public static readonly ApiCallOption DisableBlockingAndIndicator =
        new(disableOnWillExecute: true, disableOnDidComplete: true, disableOnStartApi: true, disableOnEndApi: true);

    readonly Dictionary<string, string> _customHeader = new() { ["x-ad-id"] = "", ["x-seed-id"] = "", ["x-adjust-adid"] = "" };
    string? _inReviewHost;
    int _keepAliveTime = 60000;
    int _keepAliveTimeout = 5000;

    public static IMarshallerFactory MarshallerFactory => Host.Current.State<Framing>().Factory;

    protected override bool EnableKeepAlive => true;
    protected override int KeepAliveTime => _keepAliveTime;
    protected override int KeepAliveTimeout => _keepAliveTimeout;

    /// <summary>Sends every later call to the host that serves builds under store review.</summary>
    public static void ChangeInReviewHost(string? host)
    {
        Instance._inReviewHost = host;
        ChangeHost();
    }

    /// <summary>Takes the server's keep-alive timing, in milliseconds. A change reopens the channel at the next call.</summary>
    public static void ChangeKeepAliveSetting(int keepAliveTime, int keepAliveTimeout)
    {
        var api = Instance;
        if ((keepAliveTime, keepAliveTimeout) == (api._keepAliveTime, api._keepAliveTimeout))
            return;

        (api._keepAliveTime, api._keepAliveTimeout) = (keepAliveTime, keepAliveTimeout);
        api.LogInfo($"ChangeKeepAliveSetting keepAliveTime:{keepAliveTime} keepAliveTimeout:{keepAliveTimeout}");
        api.ShutdownChannel();
    }

    /// <summary>
    /// Sets the connection up ahead of the first real call, off the main loop. A failed call is no failure of it.
    /// </summary>
    public static async Task WarmupAsync(CancellationToken ct = default)
    {
        var api = Instance;
        api.LogInfo("START Warmup");
        var client = new SystemClient(api.GetInvoker());
        var header = new Metadata { { api.AppVersionHeaderKey, api.GetAppVersion() } };

        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ct);
        patience.CancelAfter(api.Timeout);
        var outcome = await Wait.Outside(Task.Run(async () =>
        {
            using var call = client.CheckAsync(new SystemCheckRequest(), header, deadline: null, patience.Token);
            return await CallOutcome<SystemCheckResponse>.ReadAsync(call);
        }));
        if (outcome.Status.StatusCode == StatusCode.OK)
            api.LogInfo("SUCCESS Warmup");
        api.LogInfo("END Warmup");
    }

    protected override void Initialize()
    {
        base.Initialize();
        var passPhrase = Settings.PassPhrase ?? throw new InvalidOperationException("No pass phrase is set for the game server.");
        MarshallerFactory.Initialize(passPhrase, DefaultMarshallerFactory.StandardThreshold);
        SetDefaultErrorHandler(new ApiErrorHandler());
    }

    protected override string? GetHost() => OptionalText.IsEmpty(_inReviewHost) ? Settings.Endpoint : _inReviewHost;

    protected override string? GetSSLRootCertificates() =>
        FileUtils.LoadTextFromPackagedFile(Settings.RootCertificates is { } path ? Path.GetFullPath(path) : PackagedRoots);

    protected override Dictionary<string, string> CreateCustomHeader(string serviceName, string methodName) => _customHeader;

    // A failed attempt is the error policy's to report.
    protected override void ApiErrorLog(string apiName, IMessage request, IApiError apiError, Metadata header)
    {
    }

    /// <summary>The framing outlives the instance and its channels.</summary>
    sealed class Framing
    {
        public Framing() => Interceptor = new FramingInterceptor(Factory);

        public IMarshallerFactory Factory { get; } = new DefaultMarshallerFactory();
        public FramingInterceptor Interceptor { get; }
    }
}
