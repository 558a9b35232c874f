/*
 * Builds the sandbox and tells the game's client which server to talk to. ProvideSandbox must run
 * first, since ProvideGameServer fills the gaps in the settings from it. The sandbox's errors are
 * posted to the host rather than logged on the thread that raised them.
 */
using Drask;
using Drask.Common.Network;
using Mosk.Sandbox;

namespace Mosk.Desktop;

partial class Wiring
{
    /// <summary>Opens the sandbox's port and returns; the servers start behind it on a worker thread.</summary>
    static SandboxServer ProvideSandbox(Host host, Settings settings) => host.Provide(new SandboxServer(new SandboxOptions
    {
        Folder = Path.Combine(host.DataFolder, "sandbox"),
        Clock = host.Clock,
        OnError = exception => host.Post(() => Log.Error($"[Sandbox] {exception}")),
        Faults = settings.Faults,
        PassPhrase = settings.Net.PassPhrase,
        TestAccount = settings.TestAccount,
        PlatformApp = ProvideStore(host, settings),
        MasterFolders =
        {
            [settings.Net.GameAppId] = Path.Combine(host.Assets.ContentFolder, "tables"),
            [settings.Net.DevSceneAppId] = Path.Combine(host.Assets.ContentFolder, "devscene", "tables"),
        },
    }));

    /// <summary>Points the client at the sandbox, unless the settings name another game server.</summary>
    static void ProvideGameServer(Host host, NetSettings named, SandboxServer sandbox)
    {
        // The sandbox's phrase is no use for a server named in the settings, so start-up stops
        // here with a clear message.
        if (named is { Endpoint: not null, PassPhrase: null })
            throw new StartupException("The settings name a game server (Net.Endpoint) but not its Net.PassPhrase.");
        if (named.Endpoint is { } endpoint && !IsHostAndPort(endpoint))
            throw new StartupException($"Net.Endpoint must be a host and a port, such as game.example:443, not \"{endpoint}\".");
        if (named.RootCertificates is { } roots && !File.Exists(roots))
            throw new StartupException($"Net.RootCertificates names a file that does not exist: {roots}");

        // Reached only when the settings have passed the checks. With no Endpoint, the sandbox's
        // address is used, and its certificate unless another is named; with an Endpoint but no
        // RootCertificates, the latter stays null.
        host.Provide<IApiGame>(new ApiGame());
        host.Provide(named with
        {
            Endpoint = named.Endpoint ?? sandbox.GameEndpoint,
            RootCertificates = named.RootCertificates ?? (named.Endpoint == null ? sandbox.RootCertificatePath : null),
            PassPhrase = sandbox.PassPhrase,
        });
    }

    /// <summary>
    /// Anything after the host and port shows up in the path: "game.example:443" leaves just "/"
    /// and passes, "game.example:443/api" leaves "/api" and fails.
    /// </summary>
    static bool IsHostAndPort(string text) =>
        Uri.TryCreate($"https://{text}", UriKind.Absolute, out var address) && address.PathAndQuery == "/";
}
