using Mosk.Platform;
using Varo.Apple;
using Varo.Apple.Web;
using Varo.Firebase.Auth;
using static Varo.Plenk.Auth.Firebase.PlenkAuthFirebaseInternal;

namespace Varo.Plenk.Auth.Firebase.Apple;

/// <summary>Logs in with an Apple account, and links one to or unlinks one from the current user.</summary>
public static class PlenkAuthFirebaseApple
{
    public static PackageInfo PackageInfo => new("auth.firebase.apple", PlenkAuthFirebaseAppleSettings.Version);

    public static async Task<PlenkAuthFirebaseLoginResult> LoginByFirebaseAppleAsync(this PlenkAuth auth)
    {
        var account = await PlenkAuthFirebaseAppleImpl.LoginAsync();
        var user = await VaroFirebaseAuth.SignInWithCredentialAsync(ToCredential(account));
        return await LoginAndLinkAsync(FirebaseProvider, PackageInfo, user, tokenRefresh: false);
    }

    public static async Task<PlenkAuthFirebaseLoginResult> LinkFirebaseAppleAsync(this PlenkAuth auth)
    {
        var user = RequireUser();
        if (VaroFirebaseAuth.IsApple(user))
        {
            return await LoginAndLinkAsync(FirebaseProvider, PackageInfo, user, tokenRefresh: true);
        }

        var account = await PlenkAuthFirebaseAppleImpl.LoginAsync();
        try
        {
            user = await VaroFirebaseAuth.LinkWithCredentialAsync(ToCredential(account));
            return await LoginAndLinkAsync(FirebaseProvider, PackageInfo, user, tokenRefresh: false);
        }
        catch (VaroFirebaseAuthAlreadyLinkedException failure)
        {
            throw new PlenkFirebaseAuthLinkConflictException(failure.Message, await ConflictCheck("APPLE", account.User));
        }
    }

    public static async Task<bool> UnlinkFirebaseAppleAsync(this PlenkAuth auth)
    {
        await UnlinkProviderAsync(AuthProviders.Apple);
        PlenkAuthFirebaseAppleImpl.Logout();
        return await UnlinkAsync(PackageInfo);
    }

    static AuthCredential ToCredential(VaroAppleCredential account) =>
        AuthCredential.Apple(account.Token, account.RawNonce, account.AuthorizationCode);
}

/// <summary>The Apple sign-in through the platform's callback, and what the Firebase login module calls by name.</summary>
static class PlenkAuthFirebaseAppleImpl
{
    public static Task<VaroAppleCredential> LoginAsync()
    {
        VaroAppleSetup.RedirectUri = PlenkConstants.Domain.Api + "/api/accounts/apple/callback";
        return VaroAppleWithWeb.LoginAsync();
    }

    public static void Logout() => VaroAppleWithWeb.Logout();

    /// <summary>Signs in once more, for the fresh code with which the platform revokes the account's tokens.</summary>
    public static async Task<string?> GetAppleAuthCode() => (await VaroAppleWithWeb.LoginAsync()).AuthorizationCode;
}
