using Mosk.Platform;

namespace Mosk.Simulator;

partial class SimulatedAuthentication
{
    sealed class User(SimulatedAuthentication auth, AuthSession session) : IAuthUser
    {
        // As after any start, the stored token counts as stale: that is how a deleted user comes to light.
        bool _hasFreshToken;

        public string UserId => session.UserId;
        public bool IsAnonymous => session.Providers.Length == 0;
        public IReadOnlyCollection<string> ProviderIds => [AuthProviders.Firebase, .. session.Providers];

        public async Task<string> TokenAsync(bool forceRefresh)
        {
            if (forceRefresh || !_hasFreshToken)
                await UpdateAsync("refresh", []);
            return session.IdToken;
        }

        public Task LinkWithCredentialAsync(AuthCredential credential) => UpdateAsync("link", FormOf(credential));

        public async Task LinkWithProviderAsync(FederatedProvider provider) =>
            await LinkWithCredentialAsync(await RunFlowAsync(provider));

        public Task UnlinkAsync(string providerId) => UpdateAsync("unlink", new() { ["provider"] = providerId });

        public async Task DeleteAsync()
        {
            await CallAsync<object>("delete", []);
            SignOutIfCurrent();
        }

        async Task UpdateAsync(string path, Dictionary<string, string?> form)
        {
            session = await CallAsync<AuthSession>(path, form);
            _hasFreshToken = true;

            // An answer that arrives after a sign-out must not sign the user back in at the next start.
            if (auth._user == this)
                auth.Remember(session);
        }

        Task<T> CallAsync<T>(string path, Dictionary<string, string?> form)
        {
            form["refresh_token"] = session.RefreshToken;
            return auth._server.CallAsync<T>(path, form, onUnknownUser: SignOutIfCurrent);
        }

        void SignOutIfCurrent()
        {
            if (auth._user == this)
                auth.SignOut();
        }
    }
}
