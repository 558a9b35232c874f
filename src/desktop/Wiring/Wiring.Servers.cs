using System.Globalization;
using Mosk.Sandbox;
using Mosk.Simulator;

namespace Mosk.Desktop;

// The servers: the sandbox runs whatever the settings name, since the accounts always come from it.
partial class Wiring
{
    /// <summary>Opens the sandbox's port and returns; the servers start behind it on a worker thread.</summary>
    static SandboxServer ProvideSandbox(Host host, Settings settings, PlatformApp app) => host.Provide(new SandboxServer(new()
    {
        Folder = Path.Combine(host.DataFolder, DataFolder.SandboxName),
        Clock = host.Clock,
        OnError = exception => host.Post(() => Log.Error($"[Sandbox] {exception}")),
        Faults = settings.Faults,
        PassPhrase = settings.Net.PassPhrase,
        TestAccount = settings.TestAccount,
        PlatformApp = app,
        MasterFolders =
        {
            [settings.Net.GameAppId] = Path.Combine(host.Assets.ContentFolder, "tables"),
            [settings.Net.DevSceneAppId] = Path.Combine(host.Assets.ContentFolder, "devscene", "tables"),
        },
    }));

    /// <summary>The app as the sandbox's platform knows it: by the SDK's settings, and selling what the store sells.</summary>
    static PlatformApp DescribeApp(Settings settings, List<StoreOffer> catalogue)
    {
        var app = new PlatformApp
        {
            Key = settings.Sdk.GetValueOrDefault(AppKeySetting),
            Secret = settings.Sdk.GetValueOrDefault(AppSecretSetting),
            Products = catalogue.ToDictionary(offer => offer.Id, offer => offer.Title),
        };
        return int.TryParse(settings.Sdk.GetValueOrDefault(AppIdSetting), CultureInfo.InvariantCulture, out var id)
            ? app with { Id = id }
            : app;
    }
}
