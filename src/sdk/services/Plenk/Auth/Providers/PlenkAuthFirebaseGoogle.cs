using Mosk.Platform;
using Varo.Firebase.Auth;
using Varo.Google;
using static Varo.Plenk.Auth.Firebase.PlenkAuthFirebaseInternal;

namespace Varo.Plenk.Auth.Firebase.Google;

/// <summary>Logs in with a Google account, and links one to or unlinks one from the current user.</summary>
public static class PlenkAuthFirebaseGoogle
{
    public static PackageInfo PackageInfo => new("auth.firebase.google", PlenkAuthFirebaseGoogleSettings.Version);

    public static async Task<PlenkAuthFirebaseLoginResult> LoginByFirebaseGoogleAsync(this PlenkAuth auth)
    {
        var account = await VaroGoogle.LoginAsync();
        try
        {
            var user = await VaroFirebaseAuth.SignInWithCredentialAsync(AuthCredential.Google(account.IdToken));
            return await LoginAndLinkAsync(FirebaseProvider, PackageInfo, user, tokenRefresh: false);
        }
        catch (Exception)
        {
            await ForgetAccountAsync();
            throw;
        }
    }

    public static async Task<PlenkAuthFirebaseLoginResult> LinkFirebaseGoogleAsync(this PlenkAuth auth)
    {
        var user = RequireUser();
        if (VaroFirebaseAuth.IsGoogle(user))
        {
            return await LoginAndLinkAsync(FirebaseProvider, PackageInfo, user, tokenRefresh: true);
        }

        var account = await VaroGoogle.LoginAsync();
        try
        {
            user = await VaroFirebaseAuth.LinkWithCredentialAsync(AuthCredential.Google(account.IdToken));
            return await LoginAndLinkAsync(FirebaseProvider, PackageInfo, user, tokenRefresh: false);
        }
        catch (VaroException failure)
        {
            await ForgetAccountAsync();
            if (failure is VaroFirebaseAuthAlreadyLinkedException)
            {
                throw new PlenkFirebaseAuthLinkConflictException(failure.Message, await ConflictCheck("GOOGLE", account.UserId));
            }

            throw;
        }
    }

    public static async Task<bool> UnlinkFirebaseGoogleAsync(this PlenkAuth auth)
    {
        await UnlinkProviderAsync(AuthProviders.Google);
        await VaroGoogle.LogoutAsync();
        return await UnlinkAsync(PackageInfo);
    }

    // Lets the player choose again next time. Its own failure must not hide the one that led here.
    static Task ForgetAccountAsync() => VaroGoogle.LogoutAsync().WarnOnFailure("[Google] Logout");
}

/// <summary>What the Firebase login module calls by name.</summary>
static class PlenkAuthFirebaseGoogleImpl
{
    public static Task LogoutAsync() => VaroGoogle.LogoutAsync();
}
