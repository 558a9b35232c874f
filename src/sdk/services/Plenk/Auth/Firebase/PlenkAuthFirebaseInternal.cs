/*
 * Holds the login, logout and unlink steps around the platform's Firebase endpoints. A login goes
 * through LoginAndLinkAsync with an id token, or through AutoLoginAsync with just the provider and
 * the user id; both end in LoginAsync, which leaves the request to PlenkAuthService.
 * LoggedFirebaseUserId remembers whose session is saved, so that a login by another user first
 * clears the old one. Signing out goes from the providers to Firebase and last to the local
 * session.
 */
using Mosk.Platform;
using Varo.Firebase.Auth;
using Varo.Plenk.Error;
using Varo.Plenk.Result;
using Varo.Plenk.Service;

namespace Varo.Plenk.Auth.Firebase;

/// <summary>The steps that the guest, Google and Apple logins share.</summary>
static class PlenkAuthFirebaseInternal
{
    public const string GuestProvider = "GUEST";
    public const string FirebaseProvider = "FIREBASE";

    // The provider modules are optional, so they are reached by name.
    public const string AppleModule = "Varo.Plenk.Auth.Firebase.Apple";
    /// <summary>
    /// Handed to PlenkModules as text, so renaming the class it names breaks the call without a
    /// compile error.
    /// </summary>
    public const string AppleHooks = "PlenkAuthFirebaseAppleImpl";
    const string GoogleModule = "Varo.Plenk.Auth.Firebase.Google";
    const string FacebookModule = "Varo.Plenk.Auth.Firebase.Facebook";

    const string Accounts = "/api/accounts/v3/firebase";

    public static class Data
    {
        /// <summary>
        /// The key of the saved value: changing its text would lose the user id of sessions already
        /// saved.
        /// </summary>
        const string PlenkAutFirebaseUserId = "plenk_auth_firebase_user_id";

        /// <summary>The user with whom the current session was made.</summary>
        public static string? LoggedFirebaseUserId
        {
            get => PlenkStored.Get(PlenkAutFirebaseUserId);
            set => PlenkStored.Set(PlenkAutFirebaseUserId, value);
        }
    }

    public static async Task<PlenkAuthFirebaseLoginResult> LoginAndLinkAsync(
        string provider, PackageInfo packageInfo, IAuthUser fbUser, bool tokenRefresh)
    {
        // With "A" saved and "B" logging in, the local session is cleared first; with nothing
        // saved, or "A" again, it is kept. LogoutWithFirebaseAsync would be wrong here, as it
        // would sign the new user out of Firebase too.
        if (Data.LoggedFirebaseUserId is { } previous && previous != fbUser.UserId)
        {
            await LogoutAsync();
        }

        var result = await LoginAsync("/login", provider, packageInfo, new()
        {
            ["provider"] = provider,
            ["provider_jwt"] = await VaroFirebaseAuth.TokenAsync(tokenRefresh),
            ["provider_user_srl"] = provider == GuestProvider ? null : fbUser.UserId,
        });
        // Set only once the login has succeeded, since a failed one throws before this line.
        Data.LoggedFirebaseUserId = fbUser.UserId;
        return result;
    }

    public static async Task<PlenkAuthFirebaseLoginResult> AutoLoginAsync(string provider, IAuthUser fbUser, bool tokenRefresh)
    {
        var result = await LoginAsync("/autologin", provider, PlenkAuthFirebase.PackageInfo, new()
        {
            ["provider"] = provider,
            ["provider_user_srl"] = fbUser.UserId,
        });
        // The refresh runs in the background: the login result does not wait for it, and a failure
        // only leaves a warning.
        if (result.Member.ForceRefreshToken)
        {
            VaroFirebaseAuth.TokenAsync(tokenRefresh).WarnOnFailure("[Firebase] Token").Forget();
        }

        return result;
    }

    /// <summary>Signs out of the providers and of Firebase, and ends the local session whatever they answer.</summary>
    public static async Task LogoutWithFirebaseAsync()
    {
        if (VaroFirebaseAuth.User is { } user)
        {
            // The providers go first, while the Firebase user that tells which of them are linked
            // is still at hand. One user can have several, so all three are tried.
            await SignOutOfAsync(VaroFirebaseAuth.IsApple(user), AppleModule, AppleHooks, "Logout");
            await SignOutOfAsync(
                VaroFirebaseAuth.IsFacebook(user), FacebookModule, "PlenkAuthFirebaseFacebookImpl", "LogoutAsync");
            await SignOutOfAsync(VaroFirebaseAuth.IsGoogle(user), GoogleModule, "PlenkAuthFirebaseGoogleImpl", "LogoutAsync");
            try
            {
                await VaroFirebaseAuth.SignOutAsync();
            }
            catch (Exception)
            {
                // Not rethrown, so that LogoutAsync below still clears the local session.
                VaroLogger.Error("Firebase Auth Already leave success");
            }
        }

        await LogoutAsync();
    }

    /// <summary>Ends the local session and gives the installation a new id.</summary>
    public static Task LogoutAsync()
    {
        PlenkAuthService.Data.Udid = null;
        Data.LoggedFirebaseUserId = null;
        return PlenkAuthService.ClearAsync();
    }

    /// <summary>Reports an unlink to the platform, with a fresh id token that shows which providers are left.</summary>
    public static async Task<bool> UnlinkAsync(PackageInfo packageInfo)
    {
        // Belongs after the provider's removal in Firebase, or the fresh token would still show
        // it. A failed request throws, so true is the only value that comes back.
        await PostAsync<PlenkAuthFirebaseUnlinkResult>(Accounts + "/unlink", packageInfo, new()
        {
            ["app_id"] = PlenkSettings.AppId,
            ["provider_jwt"] = await VaroFirebaseAuth.TokenAsync(true),
            ["provider_user_srl"] = RequireUser().UserId,
        });
        return true;
    }

    /// <summary>Finds the member who owns a provider's account.</summary>
    public static async Task<PlenkAuthFirebaseConflictMemberResult?> ConflictCheck(
        string provider, string? providerSnsSrl, string? snsMigrationUserId = null)
    {
        Dictionary<string, object?> form = new()
        {
            ["provider_sns"] = provider,
            ["provider_sns_srl"] = providerSnsSrl,
            ["app_id"] = PlenkSettings.AppId,
            ["sns_migration_user_id"] = snsMigrationUserId,
        };
        var path = Accounts + "/search/conflict/v2";
        return (await PostAsync<PlenkAuthFirebaseConflictSearchResult>(path, PlenkAuthFirebase.PackageInfo, form)).ConflictInfo;
    }

    public static IAuthUser RequireUser() =>
        VaroFirebaseAuth.User ?? throw new PlenkLoginRequiredException("The firebase user is not logged in.");

    /// <summary>Unlinks a provider in Firebase, unless it is the user's only one.</summary>
    public static Task UnlinkProviderAsync(string providerId)
    {
        // Called for its check alone: without a user it throws PlenkLoginRequiredException before
        // the providers are counted.
        RequireUser();
        // The method is not async, so this throws at the call itself and not from the returned
        // task. Of two providers one can go; the one left then stays.
        return VaroFirebaseAuth.ProviderIds.Count == 1
            ? throw new PlenkFirebaseAuthUnlinkException("Account Link Status 1 : 1 or Guest Status.")
            : VaroFirebaseAuth.UnlinkAsync(providerId);
    }

    public static Task<T> PostAsync<T>(string path, PackageInfo packageInfo, Dictionary<string, object?>? form) =>
        Service.PlenkHttp.Post(PlenkConstants.Domain.Api, path, form).SetPackageInfo(packageInfo).CallAsync<T>();

    /// <summary>
    /// Accounts goes in front of the path, so "/login" is sent to
    /// "/api/accounts/v3/firebase/login".
    /// </summary>
    static Task<PlenkAuthFirebaseLoginResult> LoginAsync(
        string path, string provider, PackageInfo packageInfo, Dictionary<string, object?> fields) =>
        PlenkAuthService.LoginAsync<PlenkAuthFirebaseLoginResult, PlenkAuthMemberResult>(
            Accounts + path, provider, packageInfo, fields);

    /// <summary>
    /// The module of a provider that is not linked is not called. A failed sign-out only leaves a
    /// warning, so the remaining steps of the logout still run.
    /// </summary>
    static Task SignOutOfAsync(bool isLinked, string module, string hooks, string operation) =>
        isLinked
            ? PlenkModules.CallAsync(module, hooks, operation).WarnOnFailure("[Firebase] Provider logout")
            : Task.CompletedTask;
}
