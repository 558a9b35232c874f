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

    /// <exception cref="StartupException">The file is missing or is no valid settings file.</exception>
    public static Settings Load(string? file)
    {
        var settings = new Settings();
        if (file is null)
            return settings;
        try
        {
            using var json = File.OpenRead(file);
            new ConfigurationBuilder().AddJsonStream(json).Build()
                .Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
            return settings;
        }
        catch (Exception exception)
        {
            throw new StartupException($"Cannot read the settings file {file}: {exception.GetBaseException().Message}");
        }
    }
}
