/*
 * Checks how the platform SDK starts: what it refuses before initialisation, where its
 * configuration comes from, what survives a restart and how maintenance is reported. Whatever a
 * start must see, such as a fault, a setting or a stored value, is put in place after the run is
 * made or restarted and before Init. Simulated servers in run.Sandbox answer the SDK, and the
 * assertions read the recorded calls as well as the SDK's own results. PlenkSdk and PlenkSettings
 * are static, so the tests reach the SDK through them and not through the run.
 */
using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Tests.Sdk.Core;
using Varo.Event;
using Varo.Plenk;
using Varo.Plenk.Error;
using Varo.Plenk.Service;

namespace Mosk.Tests.Sdk.Services;

public class PlatformStartTests
{
    const string Config = "/config/android.json";

    [Fact]
    public void The_services_are_refused_until_the_one_initialisation_has_started()
    {
        using var run = new PlatformRun();
        Assert.Equal("PlenkSdk is not initialized.", Assert.Throws<PlenkException>(() => PlenkSdk.Terms).Message);

        // Neither task is awaited yet: Terms must be usable as soon as InitAsync has been called,
        // and the second call has to finish with false.
        var (first, second) = (PlenkSdk.InitAsync(), PlenkSdk.InitAsync());

        Assert.Same(PlenkSdk.Terms, PlenkSdk.Terms);
        Assert.Equal((true, false), (run.Await(() => first), run.Await(() => second)));
        PlenkSettings.AppKey = "";
        // The task is discarded, so the exception has to come out of the call itself; one stored
        // in the task would go unnoticed.
        Assert.Throws<PlenkException>(() => { _ = PlenkSdk.InitAsync(); });
    }

    [Fact]
    public void The_remote_configuration_is_revalidated_and_an_unreadable_one_does_not_replace_it()
    {
        using var run = new PlatformRun().Init();
        var good = run.Sandbox.Get<PlatformConfig>().Text;

        run.RestartAndInit();
        // The first start sends a plain request and the second a conditional one, hence false and
        // then true. Two entries also mean that each start asked once.
        Assert.Equal([false, true], run.CallsTo(Config).Select(call => call.ContainsKey("If-None-Match")));
        Assert.True(run.Log.Has("Hit Http cache"));

        // HTML now stands where JSON is expected. The fetch must still return the earlier
        // configuration and leave its stored text as it was.
        run.Sandbox.Get<PlatformConfig>().Text = "<html>Sign in to this network</html>";
        Assert.True(run.Await(PlenkSdkService.FetchConfigAsync)!.Event!.Enabled);
        Assert.Equal(good, PlenkSdkService.Data.Config);
    }

    [Fact]
    public void Without_a_remote_configuration_the_sdk_starts_and_uploads_nothing()
    {
        using var run = new PlatformRun { SecondsPerFrame = FrameClock.LongestFrame };
        run.Sandbox.Faults.Add(new CallFault { Path = "/app/", HttpStatus = 503 });

        run.Init().LogInAsGuest();
        VaroEvent.LogEvent("unheard");
        // The outage test sees an upload attempt within the same 130 seconds, so silence here is
        // not just a matter of waiting too briefly.
        run.Advance(130);

        Assert.True(run.Log.Has("[PlenkSdk] FetchConfigAsync error"));
        Assert.Empty(run.CallsTo(EventCollector.Path));
    }

    [Fact]
    public void Analytics_survive_an_outage_and_a_restart()
    {
        using var run = new PlatformRun { SecondsPerFrame = FrameClock.LongestFrame }.Init();
        run.Sandbox.Faults.Offline = true;
        VaroEvent.LogEvent("during_the_outage");
        // An attempt is recorded even while the servers are offline, so the event has been tried
        // at least once before the restart.
        run.Until(() => run.CallsTo(EventCollector.Path).Count > 0, seconds: 130);

        // Only the configuration that the first run stored says where to upload.
        run.Restart();
        run.Sandbox.Faults.Add(new CallFault { Path = "/app/", Drop = true });
        run.Init().Advance(130);

        // No segment would mean that the event was lost, and two that it was delivered twice.
        Assert.Single(run.Sandbox.Get<EventCollector>().Segments, segment => segment.Contains("during_the_outage"));
    }

    [Fact]
    public void Only_a_change_of_environment_wipes_the_preferences_and_the_login()
    {
        using var run = new PlatformRun().Init();
        run.LogInAsGuest();
        run.Host.Preferences.SetString("of_the_game", "kept");
        run.RestartAndInit();
        Assert.True(PlenkSdk.Auth.IsLogin && run.Host.Preferences.Has("of_the_game"));

        run.Restart();
        // Set between Restart and Init, so that this start meets another environment than the one
        // before it.
        PlenkSettings.Environment = PlenkEnvironment.Qa;
        run.Init();

        // Either leftover alone fails this check, whereas the one before the switch needed both to
        // be present.
        Assert.False(PlenkSdk.Auth.IsLogin || run.Host.Preferences.Has("of_the_game"));
        Assert.Null(PlenkSdk.Auth.AccessToken);
        Assert.Equal("Qa", PlenkSdkService.Data.Environment);
    }

    [Theory]
    [InlineData("own", "true", "24fd82f61fe16cf1baee8f53a0df60a2d97f7618", true)]
    [InlineData("", "True", "ef41b82f330575e641f7c684a8b42a7a5b26988f", false)]
    public void An_older_sdks_device_id_and_consents_are_taken_over_once(string ownUuid, string privacy, string udid, bool agreed)
    {
        using var run = new PlatformRun();
        var legacy = run.Host.Service<ISharedPreferences>().Open("kx_shared");
        legacy.PutString("kx_alone_uuid", ownUuid);
        legacy.PutString("kx_uuid_share", "shared");
        legacy.PutString("isAgreeMobileServicePolicy", "true");
        legacy.PutString("isAgreePrivacyPolicy", privacy);
        legacy.PutString("isAgreeAdvertiseNightPolicy", "true");

        run.Init().LogInAsGuest();

        var login = run.CallsTo("/login").Single();
        // The match is case-sensitive: "True" in the second case gives N. No advertising consent
        // was stored, which gives N, while the night one gives Y.
        Assert.Equal((udid, agreed ? "Y" : "N", "N", "Y"),
            (login["udid"], login["privacy_yn"], login["ad_yn"], login["ad_night_yn"]));
        Assert.Null(run.Host.Service<ISharedPreferences>().Open("kx_shared").GetString("kx_uuid_share", null));
        Assert.False(PlenkMigrationService.Migrate());
    }

    [Fact]
    public void A_maintenance_is_reported_with_its_notice_and_a_refused_check_counts_as_one()
    {
        using var run = new PlatformRun().Init();
        Assert.False(run.Await(PlenkSdk.Inspection.CheckAsync).Inspection);

        run.Sandbox.Faults.PlatformMaintenance = true;
        Assert.True(run.Await(PlenkSdk.Inspection.CheckAsync) is { Inspection: true, KillApp: true, Title: "Maintenance" });

        // With this call refused the game is still closed, but the notice is missing, so Title is
        // null.
        run.Sandbox.Faults.Add(new CallFault { Path = "/api/routine", ErrorCode = "9999" });
        Assert.True(run.Await(PlenkSdk.Inspection.CheckAsync) is { Inspection: true, KillApp: true, Title: null });

        // A refusal under this path is not turned into a maintenance; it reaches the caller as an
        // exception.
        run.Sandbox.Faults.Add(new CallFault { Path = "/routine", ErrorCode = "9999" });
        Assert.Throws<PlenkApiException>(() => run.Await(PlenkSdk.Inspection.CheckAsync));
    }

    [Theory]
    [InlineData("""{"routine":"Y","type":"all"}""", "Maintenance")]
    [InlineData("""{"routine":"Y","appids":[1001],"plenkLive":"N"}""", "Maintenance")]
    [InlineData("""{"routine":"N","type":"all"}""", null)]
    [InlineData("""{"routine":"Y","appids":[7],"plenkLive":"N"}""", null)]
    public void The_routine_file_decides_whether_the_static_notice_is_read(string routine, string? title)
    {
        // Declared before the run and therefore disposed after it, so it can answer for as long as
        // the run lives.
        using var files = new ScriptedServer();
        using var run = new PlatformRun(configure: settings => settings.Platform.Static = files.Origin).Init();
        // The routine file comes first, then a redirect to the notice on the sandbox. Routine Y
        // with type all or with 1001 among the appids leads on to the notice; routine N, or 7 in
        // place of 1001, ends the check at the file.
        files.Then(200, $$"""{"result_code":"000","value":{{routine}}}""")
            .Then(302, "", $"Location: {run.Sandbox.Origin}/routine/detail");

        var result = run.Await(PlenkSdk.Inspection.CheckAsync);

        Assert.Equal((title is not null, title), (result.Inspection, result.Title));
        // The last request shows how far the check went. The redirect's target is on the sandbox,
        // so that request is not listed here.
        Assert.Equal(title is null ? "GET /routine/routine_aos" : "GET /routine/detail", files.Requests[^1].Line);
    }
}
