/*
 * Wraps the platform SDK's account calls so that their failures reach the caller as values.
 * Interactive logins and links go through PlatformLoginAsync, which returns a PlenkLoginResult;
 * the other calls go through CatchingSdk. Each successful login or link replaces plenkLoginInfo,
 * from which ApiGame, for one, reads the nation.
 */
using Varo;
using Varo.Plenk;
using Varo.Plenk.Auth.Firebase;
using Varo.Plenk.Auth.Firebase.Apple;
using Varo.Plenk.Auth.Firebase.Google;

namespace Drask;

// The platform's logins, links and logouts. None of them tells the game server anything.
partial class DraskHelper
{
    public static Task<PlenkLoginResult> LoginByFirebaseGuestAsync() =>
        PlatformLoginAsync(PlenkSdk.Auth.LoginByFirebaseGuestAsync());

    public static Task<PlenkLoginResult> LoginByFirebaseGoogleAsync() =>
        PlatformLoginAsync(PlenkSdk.Auth.LoginByFirebaseGoogleAsync());

    public static Task<PlenkLoginResult> LoginByFirebaseAppleAsync() =>
        PlatformLoginAsync(PlenkSdk.Auth.LoginByFirebaseAppleAsync());

    public static Task<PlenkLoginResult> LinkFirebaseGoogleAsync() => PlatformLoginAsync(PlenkSdk.Auth.LinkFirebaseGoogleAsync());

    public static Task<PlenkLoginResult> LinkFirebaseAppleAsync() => PlatformLoginAsync(PlenkSdk.Auth.LinkFirebaseAppleAsync());

    public static async Task<bool> AutoLoginByFirebaseAsync()
    {
        var login = await CatchingSdk(
            "AutoLoginByFirebase", () => PlenkSdk.Auth.AutoLoginByFirebaseAsync(), _ => "AutoLoginByFirebase Success");
        // A failed automatic login leaves plenkLoginInfo as it was, and the caller gets only
        // false.
        if (login is not null)
            plenkLoginInfo = new PlenkLoginInfo(login.AccessToken, login.Member);
        return login is not null;
    }

    public static Task<PlenkAuthFirebaseLeaveResult?> LeaveByFirebaseAsync(int day) =>
        CatchingSdk(
            "LeaveByFirebase", () => PlenkSdk.Auth.LeaveByFirebaseAsync(day), leave => $"LeaveByFirebase Success\n{leave}");

    public static Task LogoutAsync() => CatchingSdk("Logout", async () =>
    {
        await PlenkSdk.Auth.LogoutByFirebaseAsync();
        // The SDK's logout yields no value, so true stands in as the result that CatchingSdk
        // passes on.
        return true;
    }, _ => "Logout Success");

    public static Task UnlinkFirebaseGoogleAsync() => CatchingSdk(
        "UnlinkFirebaseGoogle", () => PlenkSdk.Auth.UnlinkFirebaseGoogleAsync(), done => $"UnlinkFirebaseGoogle Success\n{done}");

    public static Task UnlinkFirebaseAppleAsync() => CatchingSdk(
        "UnlinkFirebaseApple", () => PlenkSdk.Auth.UnlinkFirebaseAppleAsync(), done => $"UnlinkFirebaseApple Success\n{done}");

    /// <summary>
    /// Takes a call that is already under way and awaits it inside the try, so a failure of the
    /// task becomes a result with its type name in Error.
    /// </summary>
    static async Task<PlenkLoginResult> PlatformLoginAsync(Task<PlenkAuthFirebaseLoginResult> login)
    {
        try
        {
            var result = await login;
            // Set before returning, so a caller who sees success can rely on plenkLoginInfo. A
            // link replaces it too, with the token and member that it returned.
            plenkLoginInfo = new PlenkLoginInfo(result.AccessToken, result.Member);
            return new PlenkLoginResult { isSuccess = true, plenkResult = result };
        }
        catch (Exception exception)
        {
            // Prefers the exception inside the task, so that Error names the actual cause; the
            // caught one serves when there is none.
            var cause = login.InnerException() ?? exception;
            Log.Error($"{cause.GetType().Name}\n{cause.Message}");
            return new PlenkLoginResult { Error = cause.GetType().Name };
        }
    }

    /// <summary>The outcome of one platform login or link.</summary>
    public sealed class PlenkLoginResult
    {
        public bool isSuccess;

        /// <summary>The type name of the failure; empty on success.</summary>
        public string Error = "";
        /// <summary>
        /// Null when the login failed.
        /// </summary>
        public PlenkAuthFirebaseLoginResult? plenkResult;
    }
}
