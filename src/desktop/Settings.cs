using Cindra;
using Drask.Common;
using Drask.Common.Network;
using Microsoft.Extensions.Configuration;
using Mosk.Sandbox;
using Varo.Plenk;

namespace Mosk.Desktop;

/// <summary>Everything that a <c>--config</c> file can override. The defaults play against the sandbox.</summary>
public sealed class Settings
{
    public WindowSettings Window { get; } = new();
    public GameSettings Game { get; } = new();
    public AdvertSettings Adverts { get; } = new();
    public NetSettings Net { get; } = new();
    public TestSceneSettings TestScene { get; } = new();

    /// <summary>The troubles that the sandbox plays from its start.</summary>
    public SandboxFaults Faults { get; } = new();

    /// <summary>The account that the test scene takes over by password.</summary>
    public PasswordAccount TestAccount { get; } = new();

    /// <summary>The platform SDK's settings by key, such as "varo_google_web_client_id".</summary>
    public Dictionary<string, string> Sdk { get; } = [];

    /// <summary>The origins of the maker's platform. The sandbox stands in for each one that is left out.</summary>
    public PlenkOrigins Platform { get; } = new();

    /// <exception cref="StartupException">The file is missing, is no valid settings file, or fails <see cref="Check"/>.</exception>
    public static Settings Load(string? file)
    {
        var settings = new Settings();
        if (file is null)
            return settings;
        string? problem;
        try
        {
            using var json = File.OpenRead(file);
            var values = new ConfigurationBuilder().AddJsonStream(json).Build();
            problem = SettingsShape.FindProblem(values);
            if (problem is null)
                values.Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
        }
        catch (Exception exception)
        {
            problem = exception.GetBaseException().Message;
        }
        if (problem is not null)
            throw new StartupException($"Cannot read the settings file {file}: {problem}");
        settings.Check();
        return settings;
    }

    /// <exception cref="StartupException">The settings name a game server that the client could never reach.</exception>
    public void Check()
    {
        if (Net is { Endpoint: not null, PassPhrase: null })
            throw new StartupException("The settings name a game server (Net.Endpoint) but not its Net.PassPhrase.");
        if (Net.Endpoint is { } endpoint && !IsHostAndPort(endpoint))
            throw new StartupException($"Net.Endpoint must be a host and a port, such as game.example:443, not \"{endpoint}\".");
        if (Net.RootCertificates is { } roots && !File.Exists(roots))
            throw new StartupException($"Net.RootCertificates names a file that does not exist: {roots}");

        static bool IsHostAndPort(string text) =>
            Uri.TryCreate($"https://{text}", UriKind.Absolute, out var address) && address.PathAndQuery == "/";
    }
}
