using System.Globalization;
using Drask.Common;
using Drask.Common.Master;
using Drask.Common.Network;
using Varo;
using Varo.Plenk;

namespace Drask;

// The start-up: store review, the platform SDK, maintenance, the game server's user and the master data.
partial class DraskHelper
{
    /// <summary>Prepares the facade for one start-up. True when the one-time initializer ran in this call.</summary>
    public static async Task<bool> HelperInit(string appId)
    {
        serverRequestAppId = appId;
        if (!PlenkSdk.IsInitialized)
        {
            await ReviewServerCheckAsync("", "");
            await PlenkInitAsync();
        }

        plenkAppId = PlenkSettings.AppId;
        auth = CreateFirebaseAuth("", "", "");
        firebaseCustomToken = VaroDataCacheManager.GetSecret(CustomTokenKey) ?? "";
        return await InitializerExecuteAsync();
    }

    public static async Task<bool> InitializerExecuteAsync(CancellationToken ct = default)
    {
        if (isInitialized)
            return false;

        await ExecuteAsync(true, ct);
        return isInitialized = true;
    }

    /// <summary>Resumes or creates the game server's user and updates the master data. Maintenance stops it early.</summary>
    public static async Task ExecuteAsync(bool forceExecute, CancellationToken ct = default)
    {
        if (!forceExecute)
            return;

        if (!IsCreatedUser() && firebaseCustomToken != "")
        {
            await LoggingFailure("TokenAsync", FetchIdTokenAsync());
            if (!await SystemCheckAsync(firebaseIdToken, firebaseCustomToken, ct))
                return;
        }
        else
        {
            if (!await SystemCheckAsync("", "", ct))
                return;

            await CreateUserAsync(ct);
            if (auth is { CurrentUser: null })
                await LoggingFailure("SignInAnonymouslyAsync", auth.SignInAnonymouslyAsync());
            await FetchIdTokenAsync();
        }

        await MasterManager.UpdateMasterAsync(ct);
    }

    public static async Task CreateUserAsync(CancellationToken ct = default) => UseNewUser(await RequestUserAsync(ct));

    /// <summary>Chooses the game server's endpoint and the platform's environment: a build under review has its own.</summary>
    public static async Task ReviewServerCheckAsync(
        string firebaseIdToken, string firebaseCustomToken, CancellationToken ct = default)
    {
        var check = await Api.System.CheckAsync(firebaseIdToken, firebaseCustomToken, ct).Answer();
        var inReview = check.ReviewInfo is { InReview: true };
        if (inReview)
            Api.ChangeInReviewHost(check.ReviewInfo.AlternativeApiHost);
        PlenkSettings.Environment = inReview ? PlenkEnvironment.Qa : PlenkEnvironment.Prod;
        Api.ChangeKeepAliveSetting(check.KeepAliveTimeMilliseconds, check.KeepAliveTimeoutMilliseconds);
    }

    /// <summary>True when the game server is not in maintenance.</summary>
    public static async Task<bool> SystemCheckAsync(
        string firebaseIdToken, string firebaseCustomToken, CancellationToken ct = default)
    {
        var check = await Api.System.CheckAsync(firebaseIdToken, firebaseCustomToken, ct).Answer();
        Api.ChangeKeepAliveSetting(check.KeepAliveTimeMilliseconds, check.KeepAliveTimeoutMilliseconds);
        var maintenance = maintenanceInfo =
            check.MaintenanceInfo ?? throw new InvalidOperationException("The system check says nothing of maintenance.");
        if (maintenance.InMaintenance)
            Log.Info($"{maintenance.Message}\n 점검시간 {InKst(maintenance.StartTime)} ~ {InKst(maintenance.EndTime)}");
        return !maintenance.InMaintenance;
    }

    /// <summary>Never fails.</summary>
    public static async Task PlenkInitAsync()
    {
        try
        {
            await PlenkSdk.InitAsync();
        }
        catch (Exception exception)
        {
            VaroLogger.Error($"PlenkInit - {exception.Message}");
        }
    }

    /// <summary>The authentication of a named app, or the default one when any value is missing.</summary>
    public static IAuthentication CreateFirebaseAuth(string? firebaseApiKey, string? firebaseAppId, string? firebaseProjectId)
    {
        var firebase = Host.Current.Service<IFirebase>();
        return firebaseApiKey is null or "" || firebaseAppId is null or "" || firebaseProjectId is null or ""
            ? firebase.DefaultAuth
            : firebase.CreateAuth("DRASKCommon", new FirebaseOptions(firebaseApiKey, firebaseAppId, firebaseProjectId));
    }

    public static string CreateFirebaseUID() => "";

    /// <summary>True when NO user is signed in, so that one is still to be created.</summary>
    public static bool IsCreatedUser() => auth?.CurrentUser is null;

    /// <summary>Yields the session token of a new game user.</summary>
    static async Task<string> RequestUserAsync(CancellationToken ct) =>
        (await Api.Auth.CreateAsync(CreateFirebaseUID(), ct).Answer()).FirebaseCustomToken;

    static void UseNewUser(string token)
    {
        PlenkSDKManager.Instance._plenkLogin.DropProvider();
        UseCustomToken(token);
    }

    /// <summary>A time of a maintenance notice, in Korean time.</summary>
    internal static string InKst(long unixTime) =>
        TimeManager.UnixTimeToKSTDateTime(unixTime).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    static async Task FetchIdTokenAsync(bool forceRefresh = false) =>
        firebaseIdToken =
            await (auth?.CurrentUser ?? throw new InvalidOperationException("No user is signed in.")).TokenAsync(forceRefresh);

    static async Task LoggingFailure(string name, Task request)
    {
        try
        {
            await request;
        }
        catch (Exception exception)
        {
            Log.Error(request.IsCanceled ? $"{name} was canceled." : $"{name} encountered an error: {exception}");
        }
    }
}
