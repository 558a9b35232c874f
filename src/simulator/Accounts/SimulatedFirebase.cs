using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>Stands in for the account service. Every app has a signed-in user of its own, and all share the accounts.</summary>
public sealed class SimulatedFirebase(AccountServer server) : IFirebase
{
    // Apart from the preferences and the app's credentials, because the user stays signed in when those are wiped.
    readonly ProtectedStore _sessions = new("auth-sessions");
    readonly Dictionary<string, SimulatedAuthentication> _apps = [];

    public IAuthentication DefaultAuth => AuthOf("");

    public IAuthentication CreateAuth(string appName, FirebaseOptions options) => AuthOf(appName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    SimulatedAuthentication AuthOf(string appName) =>
        _apps.GetValueOrDefault(appName) ?? (_apps[appName] = new(server, _sessions, $"user/{appName}"));
}
