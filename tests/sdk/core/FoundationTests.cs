/*
 * Exercises the base layer of the SDK: module start, lookup by name, logging, time limits,
 * locking, stored data and facts about the device. Most of the work happens inside host.Await,
 * which runs a task to its end. Restarting the host, or creating a second store, separates what
 * was saved from what was only in memory. The private classes at the end are modules and a device
 * that fail or answer in a chosen way.
 */
using Mosk.Platform;
using Mosk.Simulator;
using Mosk.Tests.Sdk;
using Varo;
using Varo.Device;

namespace Mosk.Tests.Sdk.Core;

public class FoundationTests
{
    [Fact]
    public void A_failing_module_is_logged_and_the_next_one_still_starts()
    {
        using var host = Phone.Bare();
        host.Log.Expect("broken module");
        host.Await(() => VaroBase.RunHooksAsync([typeof(BrokenModule), typeof(SoundModule)], "Qa"));
        Assert.Single(host.Log.Errors);
        Assert.True(host.Log.Has("[Varo] started in Qa"));
    }

    [Fact]
    public void Optional_entry_points_are_found_by_name_and_a_missing_one_is_no_failure()
    {
        using var host = Phone.Bare();
        // An entry point that is found gives a result; for an absent assembly the call gives null
        // and logs one line.
        Assert.NotNull(VaroReflectionUtil.CallStatic("Varo.Apple", "Varo.Apple.VaroApple", "Logout"));
        Assert.Null(VaroReflectionUtil.CallStatic("Varo.Push", "Varo.Push.VaroPush", "Clear"));
        Assert.Null(VaroReflectionUtil.CallStatic("Varo.Event", "Varo.Event.VaroEvent", "LogEvent")); // ambiguous
        Assert.True(host.Log.Has("[Reflection] Varo.Push not found"));
    }

    [Fact]
    public void Lines_above_the_log_level_are_dropped()
    {
        using var host = new TestHost();
        var written = new List<string>();
        VaroLogger.Write = (_, line) => written.Add(line);
        // The level in force at the start already drops Debug but lets Info through. Warn then
        // drops Info, and Never drops even errors, which leaves b and d.
        VaroLogger.Debug("a");
        VaroLogger.Info("b");
        VaroLogger.LogLevel = VaroLogger.Level.Warn;
        VaroLogger.Info("c");
        VaroLogger.Warn("d");
        VaroLogger.LogLevel = VaroLogger.Level.Never;
        VaroLogger.Error("e");
        Assert.Equal(["[Varo] b", "[Varo] d"], written);
        Assert.Equal(written, host.Log.Lines);
    }

    [Fact]
    public void A_time_limit_fails_only_the_task_that_outlasts_it()
    {
        using var host = new TestHost();
        host.Await(() => Wait.Seconds(1).WithTimeout(TimeSpan.FromSeconds(2)));
        // The wait of 3 seconds outlasts its limit of 2. WarnOnFailure turns the exception into
        // the one expected log line, so Await doesn't throw; the first wait, 1 second of 2, logs
        // nothing.
        host.Await(() => Wait.Seconds(3).WithTimeout(TimeSpan.FromSeconds(2)).WarnOnFailure("[Test]"));
        Assert.Equal(["[Varo] [Test] VaroTimeoutException, Timeout"], host.Log.Lines);
    }

    [Fact]
    public void Disposing_a_lock_twice_lets_one_waiter_through()
    {
        using var host = new TestHost();
        var gate = new VaroAsyncLock();
        var held = host.Await(gate.LockAsync);
        var (second, third) = (gate.LockAsync(), gate.LockAsync());
        held.Dispose();
        // If this released the lock again, the third caller would get in while the second still
        // holds it.
        held.Dispose();
        host.Await(() => Wait.Outside(second));
        // Gives the third caller time to get through, so that the check below doesn't pass merely
        // by being early.
        host.Step(5);
        Assert.False(third.IsCompleted);
    }

    [Fact]
    public void A_secret_left_in_the_preferences_moves_to_the_protected_store_and_is_wiped_with_them()
    {
        using var host = Phone.Bare();
        // Written straight to the preferences, where GetSecret has to find it, move it and remove
        // the readable copy.
        host.Host.Preferences.SetString("session", "open-sesame");
        VaroDataCacheManager.PutString("plain", "kept");
        Assert.Equal("open-sesame", VaroDataCacheManager.GetSecret("session"));
        Assert.False(host.Host.Preferences.Has("session"));

        host.Restart();
        Assert.Equal(("open-sesame", "kept"),
            (VaroDataCacheManager.GetSecret("session"), VaroDataCacheManager.GetString("plain")));
        // The file has the name that Phone.Bare gives to its ProtectedStore.
        var file = Path.Combine(host.DataFolder, "simulator", "credentials");
        Assert.DoesNotContain("open-sesame", File.ReadAllText(file));
        // Unix file modes can't be read on Windows.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        VaroDataCacheManager.Clear();
        Assert.Equal((null, null), (VaroDataCacheManager.GetSecret("session"), VaroDataCacheManager.GetString("plain")));
    }

    [Fact]
    public void A_damaged_protected_file_is_set_aside_and_the_store_works_again()
    {
        using var host = new TestHost();
        new ProtectedStore("secrets").Set("a", "1");
        var file = Path.Combine(host.DataFolder, "simulator", "secrets");
        File.AppendAllText(file, "x");

        // Opening the store again makes it read the damaged file: the old value is lost, but no
        // exception reaches the caller.
        var store = new ProtectedStore("secrets");
        Assert.Null(store.Get("a"));
        store.Set("b", "2");
        // Another new store has only the file to read from, so this shows that b was really saved.
        Assert.Equal("2", new ProtectedStore("secrets").Get("b"));
        Assert.True(File.Exists(file + ".unreadable"));
    }

    [Fact]
    public void A_damaged_preference_file_of_an_older_app_is_set_aside_and_the_sdk_still_starts()
    {
        using var run = new PlatformRun();
        var file = Path.Combine(run.DataFolder, "simulator", "shared_prefs", "kx_shared.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The JSON breaks off inside a string. It has to be in place before Init starts the SDK.
        File.WriteAllText(file, """{"kx_uuid_share": "shar""");

        run.Init().LogInAsGuest();
        Assert.True(File.Exists(file + ".unreadable"));
        Assert.Single(run.CallsTo("/login"));
    }

    [Fact]
    public void The_device_keeps_its_id_across_runs_and_falls_back_where_the_system_refuses()
    {
        using var host = Phone.Bare();
        var id = VaroDevice.DeviceIdentifier;
        host.Restart();
        Assert.Equal((id, "US", "en"),
            (host.Await(VaroDevice.GetAdidAsync), VaroDevice.DeviceCountryIso, VaroDevice.DeviceLanguageIso));

        host.Restart();
        // Takes the place of the simulated device before this run reads anything from VaroDevice.
        host.Host.Provide<IDevice>(new RefusingDevice());
        // Refusals end in a fallback: the SIM's country is empty and the network's is kr, a
        // carrier and a version that throw become empty, and the advertising id gives way to
        // UniqueIdentifier.
        Assert.Equal(("kr", "", "", "device"),
            (VaroDevice.NetCountryIso, VaroDevice.NetCarrier, VaroDevice.OSVersion, host.Await(VaroDevice.GetAdidAsync)));
        Assert.False(VaroDevice.IsAgreeAdvertisingIdentifier);
    }

    /// <summary>
    /// Throws from the call itself, before there is a task, so the runner has to guard the call and
    /// not only the await.
    /// </summary>
    sealed class BrokenModule : IVaroInit
    {
        public Task InitAsync(string environment) => throw new InvalidOperationException("broken module");
    }

    sealed class SoundModule : IVaroInit
    {
        public async Task InitAsync(string environment)
        {
            // Ends a frame later than it was called, so the runner has to await the task for the
            // log line to be there in time.
            await Wait.NextFrame();
            VaroLogger.Info($"started in {environment}");
        }
    }

    sealed class RefusingDevice : IDevice, ITelephony
    {
        public string PlatformName => "Android";
        public string UniqueIdentifier => "device";
        public string LocaleCountry => "KR";
        public string LocaleLanguage => "ko";
        public string OsRelease => throw new NotSupportedException();
        public string? SimCountryIso => "";
        public string? NetworkCountryIso => "kr";
        public string? SimOperatorName => throw new NotSupportedException();
        public string? NetworkOperatorName => null;

        public ITelephony GetTelephony() => this;
        public AdvertisingInfo GetAdvertisingInfo() => throw new NotSupportedException();
        public bool RequestAdvertisingIdentifier(Action<string?> answered) => false;
        public void OpenPermissionSettings() { }
    }
}
