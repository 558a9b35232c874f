using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;
using Varo.Apple.Web;
using Varo.Google;

namespace Mosk.Desktop;

partial class Wiring
{
    /// <summary>The phone under the SDK: its device, its sign-in services and its way to the web.</summary>
    static void ProvidePhone(Host host, SandboxServer sandbox)
    {
        host.Provide(new WebTransport(sandbox.RootCertificatePath));
        host.Provide<ISheetLook>(new ThemeSheetLook());
        host.Provide<IDevice>(new SimulatedDevice());
        host.Provide<ISharedPreferences>(new JsonPreferenceFiles());
        host.Provide<ICredentialStore>(new ProtectedStore("credentials"));
        host.Provide<IWebViews>(new SimulatedWebViews());

        var accounts = new AccountServer(sandbox.Origin);
        host.Provide<IFirebase>(new SimulatedFirebase(accounts));
        host.Provide<IGoogleSignIn>(new SimulatedGoogleSignIn(accounts));
        host.Provide<IAppleSignIn>(new UnsupportedAppleSignIn());
    }

    /// <summary>The SDK's settings: those that suit the sandbox, and over them those of the settings file.</summary>
    static void ProvideSdkSettings(Host host, Settings settings, SandboxServer sandbox)
    {
        var defaults = new Dictionary<string, string>
        {
            [VaroGoogleSetup.VaroGoogleWebClientId] = "mosk-sandbox-google",
            [VaroAppleSetup.VaroUseAppleWeb] = "True",
            [VaroAppleSetup.VaroAppleWebClientId] = "mosk-sandbox-apple",
            [VaroAppleSetup.VaroAppleWebOrigin] = sandbox.Origin,
            [VaroAppleSetup.VaroAppleRedirectUri] = sandbox.Origin + ApplePages.CallbackPath,
        };
        host.Provide(new VaroSettings([.. defaults, .. settings.Sdk]));
    }
}
