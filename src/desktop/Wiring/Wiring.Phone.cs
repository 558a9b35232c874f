using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Simulator;

namespace Mosk.Desktop;

// The phone: a stand-in for each interface of the platform.
partial class Wiring
{
    /// <summary>What the SDK asks of a phone: the device, the web, the sign-in services and the store.</summary>
    static void ProvideSdkServices(Host host, SandboxServer sandbox, List<StoreOffer> catalogue)
    {
        host.Provide<IDevice>(new SimulatedDevice());
        host.Provide<ISharedPreferences>(new JsonPreferenceFiles());
        host.Provide<ICredentialStore>(new ProtectedStore("credentials"));

        host.Provide(new WebTransport(sandbox.RootCertificatePath));
        host.Provide<ISheetLook>(new ThemeSheetLook());
        host.Provide<IWebViews>(new SimulatedWebViews());

        var accounts = new AccountServer(sandbox.Origin);
        host.Provide<IFirebase>(new SimulatedFirebase(accounts));
        host.Provide<IGoogleSignIn>(new SimulatedGoogleSignIn(accounts));
        host.Provide<IAppleSignIn>(new UnsupportedAppleSignIn());

        host.Provide<IAppStore>(new SimulatedStore(catalogue));
    }

    /// <summary>The game's own settings, and what it asks of a phone itself. None of it needs a server.</summary>
    public static void ProvideGameServices(Host host, Settings settings)
    {
        host.Provide(settings.Game);
        host.Provide(settings.Adverts);
        host.Provide<IAdverts>(new SimulatedAdverts());
        host.Provide<IAttribution>(new LocalAttribution());
        host.Provide<INotifications>(new DesktopNotifications(host));
        host.Provide<IExternalLinks>(new SimulatedLinks());
        host.Provide<IHaptics>(new SilentHaptics());
    }
}
