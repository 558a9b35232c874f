namespace Mosk.Platform;

/// <summary>Signs one user in and keeps them signed in across runs. Refusals are <see cref="AuthException"/>s.</summary>
public interface IAuthentication : IDisposable
{
    IAuthUser? CurrentUser { get; }

    /// <summary>Raised when <see cref="CurrentUser"/> changes, before the task that changed it completes.</summary>
    event Action? StateChanged;

    /// <summary>Makes a new anonymous user, unless one is signed in already.</summary>
    Task<IAuthUser> SignInAnonymouslyAsync();

    Task<IAuthUser> SignInWithCredentialAsync(AuthCredential credential);

    Task<IAuthUser> SignInWithProviderAsync(FederatedProvider provider);

    void SignOut();
}

/// <summary>An account of the authentication service.</summary>
public interface IAuthUser
{
    string UserId { get; }

    bool IsAnonymous { get; }

    /// <summary>The linked providers, <see cref="AuthProviders.Firebase"/> included.</summary>
    IReadOnlyCollection<string> ProviderIds { get; }

    /// <summary>The id token with which the user proves who they are to our servers.</summary>
    Task<string> TokenAsync(bool forceRefresh);

    Task LinkWithCredentialAsync(AuthCredential credential);

    Task LinkWithProviderAsync(FederatedProvider provider);

    Task UnlinkAsync(string providerId);

    Task DeleteAsync();
}
