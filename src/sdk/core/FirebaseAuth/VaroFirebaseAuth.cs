using Mosk.Platform;

namespace Varo.Firebase.Auth;

/// <summary>The authentication service, initialised on demand and with its failures turned into the SDK's.</summary>
public static class VaroFirebaseAuth
{
    public static IAuthUser? User => VaroFirebaseAuthImpl.User;

    public static bool IsLoggedIn => User is not null;

    public static bool IsAnonymous => User is { IsAnonymous: true };

    /// <summary>The providers linked to the signed-in user, without the service's own.</summary>
    public static HashSet<string> ProviderIds => (User?.ProviderIds.Where(id => id != AuthProviders.Firebase)).ToSet();

    // These five answer for the signed-in user, whichever user they are asked of.
    public static bool IsFacebook(this IAuthUser? user) => ProviderIds.Contains(AuthProviders.Facebook);

    public static bool IsApple(this IAuthUser? user) => ProviderIds.Contains(AuthProviders.Apple);

    public static bool IsGoogle(this IAuthUser? user) => ProviderIds.Contains(AuthProviders.Google);

    public static bool IsGameCenter(this IAuthUser? user) => ProviderIds.Contains(AuthProviders.GameCenter);

    public static bool IsPlayGames(this IAuthUser? user) => ProviderIds.Contains(AuthProviders.PlayGames);

    public static Task InitAsync() => VaroFirebaseAuthImpl.InitAsync();

    public static Task<IAuthUser> SignInAnonymouslyAsync() => SignInAsync(auth => auth.SignInAnonymouslyAsync());

    public static Task<IAuthUser> SignInWithCredentialAsync(AuthCredential credential) =>
        SignInAsync(auth => auth.SignInWithCredentialAsync(credential));

    public static Task<IAuthUser> SignInWithProviderAsync(AuthCredential credential) => SignInWithCredentialAsync(credential);

    public static Task<IAuthUser> SignInWithProviderAsync(FederatedProvider provider) =>
        SignInAsync(auth => auth.SignInWithProviderAsync(provider));

    public static Task<IAuthUser> LinkWithCredentialAsync(AuthCredential credential) =>
        ChangeUserAsync(user => user.LinkWithCredentialAsync(credential));

    public static Task<IAuthUser> LinkWithProviderAsync(FederatedProvider provider) =>
        ChangeUserAsync(user => user.LinkWithProviderAsync(provider));

    public static Task<IAuthUser> UnlinkAsync(string providerId) => ChangeUserAsync(user => user.UnlinkAsync(providerId));

    public static Task DeleteAsync() => ChangeUserAsync(user => user.DeleteAsync());

    public static async Task<string> TokenAsync(bool forceRefresh) =>
        await (await RequireUserAsync()).TokenAsync(forceRefresh).ContinueWithOnSyncContext(HandleErrorAndResult);

    /// <summary>False when nobody was signed in.</summary>
    public static async Task<bool> SignOutAsync()
    {
        await InitAsync();
        if (!IsLoggedIn) return false;
        VaroFirebaseAuthImpl.Auth!.SignOut();
        return true;
    }

    /// <summary>Raises the SDK's exception for a task of the service that did not succeed.</summary>
    public static void HandleError(Task task)
    {
        if (task.IsCanceled || !task.IsCompleted) throw new VaroCancelException();
        if (task.Exception is null) return;

        var failure = new VaroFirebaseAuthException(task.Exception);
        VaroLogger.Debug($"[Firebase-Auth] Handle Error: {failure.ErrorCode}");
        throw failure.ErrorCode switch
        {
            AuthException.NoSuchProvider => new VaroFirebaseAuthNoSuchProviderException(failure.InnerException!),
            AuthException.CredentialAlreadyInUse => new VaroFirebaseAuthAlreadyLinkedException(failure.InnerException!),
            _ => failure,
        };
    }

    public static T HandleErrorAndResult<T>(Task<T> task)
    {
        HandleError(task);
        return task.GetAwaiter().GetResult();
    }

    static async Task<IAuthUser> SignInAsync(Func<IAuthentication, Task<IAuthUser>> signIn)
    {
        await InitAsync();
        return await signIn(VaroFirebaseAuthImpl.Auth!).ContinueWithOnSyncContext(HandleErrorAndResult);
    }

    static async Task<IAuthUser> ChangeUserAsync(Func<IAuthUser, Task> change)
    {
        var user = await RequireUserAsync();
        await change(user).ContinueWithOnSyncContext(HandleError);
        return User ?? user;
    }

    static async Task<IAuthUser> RequireUserAsync()
    {
        await InitAsync();
        return User ?? throw new VaroFirebaseAuthLoginRequireException();
    }
}
