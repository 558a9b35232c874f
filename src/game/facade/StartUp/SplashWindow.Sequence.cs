using Drask;
using Drask.Common.Master;
using Drask.InAppPurchasing;
using Outcome = Drask.PlenkSDKManager.eSDKInitializeResultType;

namespace Mosk.UI;

// The start-up. Its routines stop when the window is hidden, so the outcome of a run that was replaced is never looked at.
partial class SplashWindow
{
    const float CheckSeconds = 0.5f;

    // Whether the last login step failed on the saved game itself, of which the player is told in place of the network.
    bool _isRecordAtFault;

    public IEnumerator<Yield> GameStartProcess()
    {
        ChangeState(eState.Initialize);
        TableManager.PrepareReadersAsync().Forget();
        ChangeProgressInformation(0, 0, "intro_loading_1".ToLocalization());
        Outcome? outcome = null;
        PlenkSDKManager.Instance.Initialize(reported => outcome = reported);
        yield return Yield.Until(() => outcome is not null);
        if (outcome == Outcome.PlenkMaintenance)
        {
            ShowPlenkMaintenancePopup();
            yield break;
        }

        if (outcome != Outcome.Success || !LoadTables())
        {
            ShowErrorPopup(eLoginErrorType.SdkInitializeFail);
            yield break;
        }

        yield return Finishing(SetUpNotificationsAsync());
        _csButton.SetActive(true);
        ChangeProgressInformation(0.3f, 0.5f, "intro_loading_2".ToLocalization());
        yield return Yield.For(Node.Run(VersionCheck(null)));

        ChangeState(eState.LoginProcess);
        ChangeProgressInformation(0.6f, 0.5f, "intro_loading_3".ToLocalization());
        var isLoggedIn = false;
        yield return Yield.For(Node.Run(Login(result => isLoggedIn = result)));
        if (!isLoggedIn)
        {
            if (_isRecordAtFault)
                ShowRecordFault();
            else if (PlayerData.Instance.IsHeldChangeRefused)
                ShowChangeUnsent();
            else
                ShowNetworkError();
            yield break;
        }

        ChangeProgressInformation(1, 0.1f, "intro_loading_4".ToLocalization());
        yield return Yield.Seconds(0.1f);
        ChangeState(eState.Complete);
    }

    /// <summary>Takes a second and always passes: an outdated app is turned away by the game server's errors.</summary>
    public IEnumerator<Yield> VersionCheck(Action<bool>? InCallback)
    {
        yield return Yield.Seconds(CheckSeconds);
        var isDone = false;
        GameManager.DelayInvoke(() => isDone = true, CheckSeconds);
        yield return Yield.Until(() => isDone);
        InCallback?.Invoke(true);
    }

    /// <summary>All assets come with the app, so this passes just as the version check does.</summary>
    public IEnumerator<Yield> AssetDownloadCheck(Action<bool>? InCallback) => VersionCheck(InCallback);

    /// <summary>Logs in, loads the player's record and finishes any purchase that was interrupted.</summary>
    public IEnumerator<Yield> Login(Action<bool>? InCallback)
    {
        bool? isLoaded = null;
        _isRecordAtFault = false;

        // In the login's callback, so that the login is reported before a new guest's registration.
        LoginManager.Instance.Login(WhileShown<bool>(isLoggedIn =>
        {
            if (!isLoggedIn)
            {
                isLoaded = false;
                return;
            }

            // The record's loading pauses for a second, in which the board's music is made with nothing else to wait for.
            AudioManager.PrepareMusic("bgm_ingame");
            PlayerData.Instance.Initialize(
                () => isLoaded = true, atFault => (isLoaded, _isRecordAtFault) = (false, atFault));
            Tracker.SendEvent(Tracker.AF_LOGIN);
        }));
        yield return Yield.Until(() => isLoaded is not null);
        if (isLoaded == true)
            yield return Finishing(PurchaseRecovery.RunAsync());
        InCallback?.Invoke(isLoaded == true);
    }

    /// <summary>False unless every table is there: a game that lacks one would damage the record that it loads.</summary>
    static bool LoadTables()
    {
        if (TableManager.MissingServerSheets is [_, ..] missing)
        {
            Log.Error($"The master data lacks the sheets {string.Join(", ", missing)}.");
            return false;
        }

        try
        {
            TableManager.Instance.Load(TableManager.eSheetType.Server);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            MasterManager.DeleteAllMasterFile();
            return false;
        }
    }

    static async Task SetUpNotificationsAsync()
    {
        CindraMobileNotificationManager.Instance.Initialize();
        await CindraMobileNotificationManager.Instance.RequestNotificationPermission();
    }

    /// <summary>Waits for a step that the start-up can do without: its failure is only logged.</summary>
    static Yield Finishing(Task step)
    {
        step.Forget();
        return Yield.Until(() => step.IsCompleted);
    }
}
