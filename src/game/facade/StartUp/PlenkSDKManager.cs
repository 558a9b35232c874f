/*
 * Runs the start-up against the game server and the platform, and passes login calls on to one
 * shared PlenkLogin. PlenkInitialize wraps StartAsync, which waits for the connection, runs the
 * helper's initialization, then checks maintenance and inspection and confirms a pending purchase,
 * in that order, returning at the first obstacle. Warmup helps only when called before that, since
 * StartAsync takes over its task. Outcomes reach the caller through callbacks.
 */
using Drask.Common.Master;
using Drask.Common.Network;
using Varo;
using Varo.Plenk;
using Varo.Plenk.Result;

namespace Drask;

/// <summary>Starts everything behind the splash window, and is the way to the login flows and the customer centre.</summary>
public sealed class PlenkSDKManager
{
    public enum eSDKInitializeResultType
    {
        /// <summary>The game server is in maintenance.</summary>
        PlenkMaintenance = 0,
        ConnectionError = 1,

        /// <summary>The platform is in maintenance, and this player has no pass.</summary>
        PlenkInspectionError = 2,
        Success = 3,
    }

    internal readonly PlenkLogin _plenkLogin = new();
    /// <summary>
    /// Holds the connection attempt only until a start-up takes it; while it is null, a start-up
    /// opens the connection itself.
    /// </summary>
    Task? _warmup;

    public static PlenkSDKManager Instance => Host.Current.State<PlenkSDKManager>();

    /// <summary>Opens the game server's connection ahead of the first start-up, which then waits for this one.</summary>
    public void Warmup() => _warmup ??= Api.WarmupAsync();

    public void Initialize(Action<eSDKInitializeResultType>? InCallback) => PlenkInitialize(InCallback).Forget();

    /// <summary>Always reports an outcome: a step that fails is a connection error.</summary>
    public async Task PlenkInitialize(Action<eSDKInitializeResultType>? InCallback)
    {
        // Set ahead of the try, so that an exception in any step leaves ConnectionError as the
        // outcome.
        var outcome = eSDKInitializeResultType.ConnectionError;
        try
        {
            outcome = await StartAsync();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        InCallback?.Invoke(outcome);
    }

    public void Login(Action<PlenkLogin.PlenkLoginResultAttribute>? InCallback) => _plenkLogin.Login(result =>
    {
        Log.Info(result.log.ToString());
        InCallback?.Invoke(result);
    });

    public void SocialLogin(LoginType InType, Action<bool>? InCallback)
    {
        // Without login info, or for a type other than Google or Apple, the callback gets false at
        // once and no login starts.
        if (DraskHelper.plenkLoginInfo is null || InType is not (LoginType.Google or LoginType.Apple))
            InCallback?.Invoke(false);
        else
            (InType == LoginType.Google ? _plenkLogin.GoogleLogin(Report) : _plenkLogin.AppleLogin(Report)).Forget();

        void Report(PlenkLogin.PlenkLoginResultAttribute? result) => InCallback?.Invoke(result is not null);
    }

    public void Logout(Action? InCallback) => _plenkLogin.Logout(InCallback).Forget();

    public void DeleteAccount(Action<bool>? InCallback) => _plenkLogin.DeleteAccount(InCallback).Forget();

    public LoginType GetLastLoginType() => _plenkLogin.LastLoginType;

    public void OpenCS() => DraskHelper.Plenk_OpenCustomerCenter(FormType.Board);

    static async Task<eSDKInitializeResultType> StartAsync()
    {
        Api.SetDefaultErrorHandler(new Mosk.ApiErrorHandler());
        var manager = Instance;
        var warmup = manager._warmup ?? Api.WarmupAsync();
        // Cleared before the await: if the warm-up fails, a retry opens the connection anew
        // instead of awaiting the same failed task.
        manager._warmup = null;
        await warmup;
        if (!await DraskHelper.HelperInit(Host.Current.Service<NetSettings>().GameAppId))
        {
            await DraskHelper.SystemCheckAsync(DraskHelper.firebaseIdToken, DraskHelper.firebaseCustomToken);
            await MasterManager.UpdateMasterAsync();
        }

        if (DraskHelper.maintenanceInfo is { InMaintenance: true })
            return eSDKInitializeResultType.PlenkMaintenance;
        if (await CheckInspectionAsync() is not { } notice)
            return eSDKInitializeResultType.ConnectionError;
        // During an inspection only "Y" passes; a null Evasion is turned away like any other
        // value.
        if (notice is { Inspection: true, Evasion: not "Y" })
            return eSDKInitializeResultType.PlenkInspectionError;

        // An exception here still ends the start-up as a ConnectionError, although the checks
        // above have passed.
        await DraskHelper.ConfirmPendingPurchaseAsync();
        return eSDKInitializeResultType.Success;
    }

    static async Task<PlenkInspectionResult?> CheckInspectionAsync()
    {
        try
        {
            var notice = await PlenkSdk.Inspection.CheckAsync();
            VaroLogger.Info($"[Plenk-CheckAsync] Success\n{notice}");
            return notice;
        }
        catch (Exception exception)
        {
            VaroLogger.Error($"[Plenk-CheckAsync][{exception.GetType().Name}]\n{exception.Message}");
            return null;
        }
    }
}
