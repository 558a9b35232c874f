/*
 * Provides the device, sign-in, store and settings that the SDK runs on. ProvideStore comes first,
 * called while the sandbox's options are filled in, because the sandbox is built with the app it
 * describes. ProvidePhone and ProvideSdkSettings then take the finished sandbox. So an app id in
 * the settings file travels into the sandbox through PlatformApp, and the SDK's defaults are read
 * back from the sandbox's PlatformService.
 */
using System.Globalization;
using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;
using Varo.Apple.Web;
using Varo.Firebase.Auth;
using Varo.Google;
using Varo.Plenk.Service;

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

        // Firebase and Google share this one account server, so both sign-ins work on the same
        // accounts.
        var accounts = new AccountServer(sandbox.Origin);
        host.Provide<IFirebase>(new SimulatedFirebase(accounts));
        host.Provide<IGoogleSignIn>(new SimulatedGoogleSignIn(accounts));
        host.Provide<IAppleSignIn>(new UnsupportedAppleSignIn());
        VaroFirebaseAuthAutoInit.OnRuntimeMethodLoad();
    }

    /// <summary>The SDK's settings: those that suit the sandbox, and over them those of the settings file.</summary>
    static void ProvideSdkSettings(Host host, Settings settings, SandboxServer sandbox)
    {
        // Read from the running platform rather than from the settings file, which may leave the
        // id, key and secret out.
        var platform = sandbox.Get<PlatformService>();
        var defaults = new Dictionary<string, string>
        {
            ["plenk_app_id"] = platform.AppId.ToString(CultureInfo.InvariantCulture),
            ["plenk_app_key"] = platform.AppKey,
            ["plenk_app_secret"] = platform.AppSecret,
            ["plenk_advertise_toast"] = "True",
            ["plenk_legacy_salt"] = "TzOrkWeLb!",
            [VaroGoogleSetup.VaroGoogleWebClientId] = "mosk-sandbox-google",
            [VaroAppleSetup.VaroUseAppleWeb] = "True",
            [VaroAppleSetup.VaroAppleWebClientId] = "mosk-sandbox-apple",
            [VaroAppleSetup.VaroAppleWebOrigin] = sandbox.Origin,
            [VaroAppleSetup.VaroAppleRedirectUri] = sandbox.Origin + ApplePages.CallbackPath,
        };
        // The order matters: a key found in both is listed twice, the default first and the file's
        // value after it.
        host.Provide(new VaroSettings([.. defaults, .. settings.Sdk]));

        var origins = settings.Platform;
        // Each origin falls back by itself: settings that name only Api still get Static from the
        // sandbox.
        host.Provide(origins with { Api = origins.Api ?? sandbox.Origin, Static = origins.Static ?? sandbox.Origin });
        // Comes after both the SDK's settings and the origins have been provided.
        PlenkSdkService.Reload();
    }

    /// <summary>Opens the simulated store, and describes the app and its products for the sandbox's platform.</summary>
    static PlatformApp ProvideStore(Host host, Settings settings)
    {
        // One catalogue serves both the store and the platform, so the two agree on the products'
        // ids.
        var catalogue = StoreCatalogue.Read(host.Assets);
        host.Provide<IAppStore>(new SimulatedStore(catalogue));
        // Keys absent from the settings give null here. ToDictionary would throw on a repeated id,
        // but Read has already removed those.
        var app = new PlatformApp
        {
            Key = settings.Sdk.GetValueOrDefault("plenk_app_key"),
            Secret = settings.Sdk.GetValueOrDefault("plenk_app_secret"),
            Products = catalogue.ToDictionary(offer => offer.Id, offer => offer.Title),
        };
        // "42" sets the Id to 42; a missing or unreadable number leaves PlatformApp's own default.
        return int.TryParse(settings.Sdk.GetValueOrDefault("plenk_app_id"), CultureInfo.InvariantCulture, out var id)
            ? app with { Id = id }
            : app;
    }
}
