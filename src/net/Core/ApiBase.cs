using Drask.Common.Network;

namespace Drask.Network;

/// <summary>
/// The core of a gRPC client: the one instance, its channel, the request headers and the running of a call. Everything here
/// belongs to the main loop.
/// </summary>
public abstract partial class ApiBase<T> : Component where T : ApiBase<T>, new()
{
    static readonly ApiCallOption defaultCallOption = new();

    IApiErrorHandler? _defaultHandler;
    string? _authToken;
    bool _isSessionClosed;
    string? _masterVersion;
    ApiSuccessStream? _onApiSuccessSubject;

    /// <summary>Raised after a successful call, with its request, its response and the server's time.</summary>
    public event Action<IMessage, IMessage, long>? onSuccess;

    /// <summary>Raised once at the start of a call.</summary>
    public event Action? onWillExecute;

    /// <summary>Raised once when a call ends, however it ends.</summary>
    public event Action? onDidComplete;

    /// <summary>Raised before each attempt.</summary>
    public event Action? onStartApi;

    /// <summary>Raised after each attempt.</summary>
    public event Action? onEndApi;

    public static T Instance
    {
        get
        {
            if (Shared.Instance is { } existing)
                return existing;

            var instance = Shared.Instance = Host.Current.Scene.Add(new Node("API")).Add<T>();
            instance.Initialize();
            return instance;
        }
    }

    public static bool HasInstance => Shared.Instance != null;

    public static IApiErrorHandler? DefaultErrorHandler => Instance._defaultHandler;

    protected static NetSettings Settings => Host.Current.Service<NetSettings>();

    static Slot Shared => Host.Current.State<Slot>();

    public static void SetDefaultErrorHandler(IApiErrorHandler? errorHandler) => Instance._defaultHandler = errorHandler;

    /// <summary>Also opens the session that <see cref="CloseSession"/> closed, or a new one.</summary>
    public static void SetAuthToken(string? authToken) => (Instance._authToken, Instance._isSessionClosed) = (authToken, false);

    public static string? GetAuthToken() => Instance._authToken;

    /// <summary>
    /// Sends no call that needs the session until a token is set: the server has sent the game back to the title, whose next
    /// login replaces the session, and a call still queued on this one would land behind that login's back.
    /// </summary>
    public static void CloseSession() => Instance._isSessionClosed = true;

    /// <summary>Undoes <see cref="CloseSession"/> for a last call on the old session, when no login is coming.</summary>
    public static void ReopenSession() => Instance._isSessionClosed = false;

    public static void SetMasterVersion(string? masterVersion) => Instance._masterVersion = masterVersion;

    public static string? GetMasterVersion() => Instance._masterVersion;

    /// <summary>The successful calls, as <see cref="onSuccess"/> reports them.</summary>
    public static IObservable<(IMessage Request, IMessage Response, long ServerTime)> ObservableApiSuccess()
    {
        var instance = Instance;
        if (instance._onApiSuccessSubject == null)
        {
            instance._onApiSuccessSubject = new ApiSuccessStream();
            instance.onSuccess += instance._onApiSuccessSubject.Publish;
        }

        return instance._onApiSuccessSubject;
    }

    protected virtual void Initialize()
    {
    }

    protected sealed override void OnDestroy() => HandleDestroy();

    protected virtual void HandleDestroy()
    {
        if (Shared.Instance != this)
            return;

        ShutdownChannel();
        Shared.Instance = null;
    }

    sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
