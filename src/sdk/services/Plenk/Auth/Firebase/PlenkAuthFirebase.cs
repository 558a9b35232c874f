/*
 * Keeps two sessions in step, that of the Firebase user and that of the platform member. The
 * logins take the Firebase user and pass it to the shared steps in PlenkAuthFirebaseInternal,
 * which ask the platform for the member. Logout and leave tell the platform first and then end
 * both sessions through LogoutWithFirebaseAsync.
 */
using Varo.Firebase.Auth;
using Varo.Plenk.Error;
using Varo.Plenk.Service;
using static Varo.Plenk.Auth.Firebase.PlenkAuthFirebaseInternal;

namespace Varo.Plenk.Auth.Firebase;

/// <summary>Logs in to the platform as a guest or as the last member, logs out, and leaves.</summary>
public static class PlenkAuthFirebase
{
    public static PackageInfo PackageInfo => new("auth.firebase", PlenkAuthFirebaseSettings.Version);

    public static async Task<PlenkAuthFirebaseLoginResult> AutoLoginByFirebaseAsync(this PlenkAuth auth)
    {
        var user = RequireUser();
        var provider = PlenkAuthService.Data.LoggedProvider ?? throw new PlenkLoginRequiredException("Login required.");
        return await AutoLoginAsync(provider, user, tokenRefresh: true);
    }

    public static async Task<PlenkAuthFirebaseLoginResult> LoginByFirebaseGuestAsync(this PlenkAuth auth)
    {
        // An anonymous user whose saved provider is GUEST, or who has none, goes straight on. A
        // saved provider of FIREBASE forces a logout first, even when no Firebase user is present.
        if (VaroFirebaseAuth.User is { IsAnonymous: false }
            || PlenkAuthService.Data.LoggedProvider is not (null or GuestProvider))
        {
            await auth.LogoutByFirebaseAsync();
        }

        var user = await VaroFirebaseAuth.SignInAnonymouslyAsync();
        return await LoginAndLinkAsync(GuestProvider, PackageInfo, user, tokenRefresh: false);
    }

    public static async Task LogoutByFirebaseAsync(this PlenkAuth auth)
    {
        if (PlenkAuthService.Data.LoggedMember is not null)
        {
            // A failure here only leaves a warning, so that the local logout below still happens.
            await PostAsync<bool>("/api/accounts/v3/firebase/logout", PackageInfo, null).WarnOnFailure("[Firebase] Logout");
        }

        await LogoutWithFirebaseAsync();
    }

    /// <summary>Asks the platform to delete the member after <paramref name="day"/> days, then logs out.</summary>
    public static async Task<PlenkAuthFirebaseLeaveResult> LeaveByFirebaseAsync(this PlenkAuth auth, int day)
    {
        if (VaroFirebaseAuth.User is not { } user || PlenkAuthService.Data.LoggedMember is null)
        {
            throw new PlenkLoginRequiredException("Login required.");
        }

        Dictionary<string, object?> form = new() { ["addDay"] = day };
        // When the Apple module gives no task, or the task gives no code, the request goes out
        // without one.
        if (VaroFirebaseAuth.IsApple(user)
            && PlenkModules.Call(AppleModule, AppleHooks, "GetAppleAuthCode") is Task<string?> asking
            && await asking is { Length: > 0 } code)
        {
            form["code"] = code;
        }

        // If this throws, the logout below is skipped and the local session stays.
        var result = await PostAsync<PlenkAuthFirebaseLeaveResult>("/api/members/leave/member", PackageInfo, form);
        await LogoutWithFirebaseAsync();
        return result;
    }
}
