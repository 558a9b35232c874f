/*
 * Wraps the platform's Google sign-in service and turns its failures into the SDK's own
 * exceptions. LoginAsync configures the service, tries a silent sign-in and falls back to an
 * interactive one, whose outcome HandleSignIn judges. The stored GoogleUserId is what IsLoggedIn
 * reads: HandleSignIn writes it, and ForgetAccountAsync clears it for both LogoutAsync and
 * DisconnectAsync. Init must run before the service is asked for an account, so both paths begin
 * with it.
 */
using Mosk.Platform;

namespace Varo.Google;

/// <summary>Signs in to Google: silently while the device holds an account, else by asking the player.</summary>
public static class VaroGoogle
{
    public static bool IsLoggedIn => !string.IsNullOrEmpty(VaroGoogleData.GoogleUserId);

    static IGoogleSignIn SignIn => Host.Current.Service<IGoogleSignIn>();

    /// <summary>
    /// Throws when no web client id is set. Repeated calls are harmless, but a configuration that
    /// is already there stays, so a client id changed later has no effect on it.
    /// </summary>
    public static void Init()
    {
        var clientId = VaroGoogleSetup.WebClientId;
        if (string.IsNullOrEmpty(clientId))
            throw new VaroGoogleException("Google web client id is empty"
                + VaroSettings.Hint(VaroGoogleSetup.VaroGoogleWebClientId));
        SignIn.Configuration ??=
            new(clientId, RequestEmail: true, RequestIdToken: true, RequestAuthCode: true, UseGameSignIn: false);
    }

    public static async Task<GoogleUser> LoginAsync()
    {
        VaroLogger.Debug("[Google] Login");
        Init();
        try
        {
            return await SignIn.SignInSilentlyAsync();
        }
        catch (OperationCanceledException)
        {
            // A cancelled silent attempt ends the login here; any other failure is logged and
            // leads on to the interactive sign-in.
            throw new VaroCancelException();
        }
        catch (Exception e)
        {
            LogSilentFailure(e);
        }

        SignIn.DebugLogging = VaroLogger.LogLevel == VaroLogger.Level.Debug;
        return await SignIn.SignInAsync().ContinueWithOnSyncContext(HandleSignIn);
    }

    public static async Task LogoutAsync()
    {
        VaroLogger.Debug("[Google] Logout");
        await ForgetAccountAsync();
        SignIn.SignOut();
    }

    public static async Task DisconnectAsync()
    {
        VaroLogger.Debug("[Google] Disconnect");
        await ForgetAccountAsync();
        SignIn.Disconnect();
        SignIn.SignOut();
    }

    static GoogleUser HandleSignIn(Task<GoogleUser> task)
    {
        if (task.IsCanceled) throw new VaroCancelException();
        // Other exceptions do not match here and are rethrown by GetResult below, before any user
        // id is stored.
        if (task.InnerException() is GoogleSignInException failure)
        {
            // Android reports a dismissed chooser as a plain error.
            var dismissed = failure.Status == GoogleSignInStatus.Canceled
                || (failure.Status == GoogleSignInStatus.Error && VaroUtil.Platform == "Android");
            throw dismissed ? new VaroCancelException() : new VaroGoogleException(failure);
        }

        var user = task.GetAwaiter().GetResult();
        VaroGoogleData.GoogleUserId = user.UserId;
        return user;
    }

    static async Task ForgetAccountAsync()
    {
        Init();
        try
        {
            // Signing out needs the account of an earlier run to be restored first.
            await SignIn.SignInSilentlyAsync();
        }
        catch (Exception e)
        {
            // A failed restore, cancellation included, does not stop the logout: the stored id is
            // still cleared and the caller still signs out.
            LogSilentFailure(e);
        }

        VaroGoogleData.GoogleUserId = null;
    }

    static void LogSilentFailure(Exception e) => VaroLogger.Debug("[Google] SignInSilently error, " + e.Message);
}
