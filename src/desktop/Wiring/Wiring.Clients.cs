/*
 * Points the API client and the SDK at the servers they talk to. Both methods read addresses and
 * keys from the sandbox, so it has to be provided before they run. PointSdk also starts the SDK,
 * which is why its settings are provided first.
 */
using System.Globalization;
using Drask;
using Drask.Common.Network;
using Mosk.Sandbox;
using Varo;
using Varo.Apple.Web;
using Varo.Firebase.Auth;
using Varo.Google;
using Varo.Plenk.Service;

namespace Mosk.Desktop;

// The clients: each takes what the settings name, and the sandbox's for whatever they leave out.
partial class Wiring
{
    const string AppIdSetting = "plenk_app_id", AppKeySetting = "plenk_app_key", AppSecretSetting = "plenk_app_secret";

    /// <summary>
    /// A named endpoint leaves the settings untouched, even where other values are null. Without
    /// one, a named root certificate still wins over the sandbox's.
    /// </summary>
    static void PointApiClient(Host host, NetSettings named, SandboxServer sandbox)
    {
        host.Provide<IApiGame>(new ApiGame());
        host.Provide(named.Endpoint != null ? named : named with
        {
            Endpoint = sandbox.GameEndpoint,
            RootCertificates = named.RootCertificates ?? sandbox.RootCertificatePath,
            PassPhrase = sandbox.PassPhrase,
        });
    }

    static void PointSdk(Host host, Settings settings, SandboxServer sandbox)
    {
        var origins = settings.Platform;
        // Each origin falls back by itself: naming only Api leaves Static on the sandbox.
        host.Provide(origins with { Api = origins.Api ?? sandbox.Origin, Static = origins.Static ?? sandbox.Origin });

        var platform = sandbox.Get<PlatformService>();
        // DescribeApp gave the platform any id, key and secret named in the settings, so these
        // defaults match what the sandbox expects.
        var defaults = new Dictionary<string, string>
        {
            [AppIdSetting] = platform.AppId.ToString(CultureInfo.InvariantCulture),
            [AppKeySetting] = platform.AppKey,
            [AppSecretSetting] = platform.AppSecret,
            ["plenk_advertise_toast"] = "True",
            ["plenk_legacy_salt"] = "TzOrkWeLb!",
            [VaroGoogleSetup.VaroGoogleWebClientId] = "mosk-sandbox-google",
            [VaroAppleSetup.VaroUseAppleWeb] = "True",
            [VaroAppleSetup.VaroAppleWebClientId] = "mosk-sandbox-apple",
            [VaroAppleSetup.VaroAppleWebOrigin] = sandbox.Origin,
            [VaroAppleSetup.VaroAppleRedirectUri] = sandbox.Origin + ApplePages.CallbackPath,
        };
        // A key may occur in both; the named value comes after the default.
        host.Provide(new VaroSettings([.. defaults, .. settings.Sdk]));

        // The SDK expects both at every start of the program.
        VaroFirebaseAuthAutoInit.OnRuntimeMethodLoad();
        PlenkSdkService.Reload();
    }
}
