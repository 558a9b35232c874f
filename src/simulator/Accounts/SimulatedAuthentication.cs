/*
 * Holds the current user of one app and mirrors the session in the credential store under one key.
 * The constructor restores a stored session; the sign-in methods fetch a new one from the server
 * and pass it to SignIn, which stores it, replaces the user and raises StateChanged. The User
 * objects call back into Remember and SignOut.
 */
using System.Text.Json;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>What the account server says about a user after each call. It is stored as it is.</summary>
sealed record AuthSession(string UserId, string[] Providers, string RefreshToken, string IdToken);

/// <summary>One app's signed-in user, remembered across runs.</summary>
sealed partial class SimulatedAuthentication : IAuthentication
{
    readonly AccountServer _server;
    readonly ICredentialStore _store;
    readonly string _key;
    /// <summary>
    /// Compared by reference in User: SignIn makes a new object each time, so a late answer to a
    /// replaced user neither overwrites the stored session nor signs the new user out.
    /// </summary>
    User? _user;

    public SimulatedAuthentication(AccountServer server, ICredentialStore store, string key)
    {
        (_server, _store, _key) = (server, store, key);
        if (store.Get(key) is { } json)
            _user = new User(this, JsonSerializer.Deserialize(json, DeviceJson.Default.AuthSession)!);
    }

    public event Action? StateChanged;

    public IAuthUser? CurrentUser => _user;

    /// <summary>
    /// An anonymous user is returned again without a call or an event. One with a linked provider
    /// no longer counts as anonymous and is replaced by a new account.
    /// </summary>
    public async Task<IAuthUser> SignInAnonymouslyAsync() =>
        _user is { IsAnonymous: true } ? _user : SignIn(await _server.CallAsync<AuthSession>("anonymous", []));

    public async Task<IAuthUser> SignInWithCredentialAsync(AuthCredential credential) =>
        SignIn(await _server.CallAsync<AuthSession>("sign-in", FormOf(credential)));

    public async Task<IAuthUser> SignInWithProviderAsync(FederatedProvider provider) =>
        await SignInWithCredentialAsync(await RunFlowAsync(provider));

    public void SignOut()
    {
        if (_user is null)
            return;
        // Store and field are cleared before the event, so handlers already find CurrentUser null.
        _store.Delete(_key);
        _user = null;
        StateChanged?.Invoke();
    }

    public void Dispose() => StateChanged = null;

    static Dictionary<string, string?> FormOf(AuthCredential credential) =>
        new() { ["provider"] = credential.ProviderId, ["id_token"] = credential.IdToken, ["nonce"] = credential.RawNonce };

    static async Task<AuthCredential> RunFlowAsync(FederatedProvider provider) => provider.ProviderId == AuthProviders.Google
        ? AuthCredential.Google((await Host.Current.Service<IGoogleSignIn>().SignInAsync()).IdToken)
        : throw new AuthException(AuthException.Failure, $"The simulator has no sign-in of its own for {provider.ProviderId}.");

    User SignIn(AuthSession session)
    {
        Remember(session);
        // The local keeps the new user for the caller even if a handler of StateChanged signs out.
        var user = _user = new User(this, session);
        StateChanged?.Invoke();
        return user;
    }

    void Remember(AuthSession session) => _store.Set(_key, JsonSerializer.Serialize(session, DeviceJson.Default.AuthSession));
}
