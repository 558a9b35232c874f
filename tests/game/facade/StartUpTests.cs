/*
 * Runs the splash screen from launch to a playable game, with faults injected into the sandbox at
 * chosen steps. RunSplash is used where a start is expected to stop and returns its message;
 * StartUp is used where it must get through. The usual path is to earn gems, restart, set a fault,
 * check the message, then start again and compare the gems, which shows whether the saved record
 * survived. Where the local store itself is damaged or moved, this happens while the game is
 * closed.
 */
using System.Text;
using Cindra;
using Drask;
using Drask.Common.Network;
using Microsoft.Data.Sqlite;
using Mosk.Sandbox;
using Mosk.System;
using Mosk.UI;
using Varo.Plenk;
using static Mosk.Tests.Facade.Online;

namespace Mosk.Tests.Facade;

public class StartUpTests
{
    [Fact]
    public void The_first_start_waits_for_a_tap_and_shows_its_steps()
    {
        using var game = new Play();
        game.Click(Vector2.Zero);
        Assert.Equal(SplashWindow.eState.Wait, game.Splash.State);

        var seen = new List<string>();
        // Only texts not met before are added, so the list holds each text once, in the order of
        // its first appearance.
        game.Stepped += () => seen.AddRange(game.Texts.Except(seen).ToList());
        game.StartUp();

        string[] steps = [.. Enumerable.Range(1, 4).Select(step => $"intro_loading_{step}".ToLocalization())];
        // Intersect keeps the order of the seen texts, so this fails if a step is missing and also
        // if the steps appear out of order.
        Assert.Equal(steps, seen.Intersect(steps));
        Assert.Contains("100%", seen);
        Assert.Equal(LoginType.Guest, LoginManager.Instance.CheckLogin());
        Assert.Equal(["af_login", "af_complete_registration", "nru_03_af_guest_login"], LoginEvents(game));
        Assert.NotEmpty(Api.GetMasterVersion()!);
        string[] secrets = [DraskHelper.firebaseIdToken, DraskHelper.firebaseCustomToken,
            DraskHelper.plenkLoginInfo!.plenk_AccToken, Api.GetAuthToken()!];
        // Log.Has serves as the predicate, so a single token found anywhere in the log fails the
        // test.
        Assert.DoesNotContain(secrets, game.Log.Has);
    }

    [Fact]
    public void The_bar_stays_full_when_the_last_step_overtakes_the_one_before()
    {
        using var game = new Play();
        game.Splash.ChangeState(SplashWindow.eState.Initialize);
        // The first change heads for 0.6 over 0.5 and the second for 1 over 0.1, so the later one
        // is done first. Advancing by 1 outlasts both, and the earlier one must not pull the bar
        // back to 60%.
        game.Splash.ChangeProgressInformation(0.6f, 0.5f, "Signing in");
        game.Splash.ChangeProgressInformation(1, 0.1f, "Done");
        game.Advance(1);
        Assert.Contains("100%", game.Texts);
    }

    [Theory, MemberData(nameof(Locations), MemberType = typeof(Online))]
    public void The_second_start_needs_no_tap_no_new_user_and_no_download(DataBridge.Environment location)
    {
        using var game = Start(location);
        // EarnGems returns only after the save has succeeded, so the restart has a stored record
        // to find.
        var (user, gems) = (game.UserId, game.EarnGems(7));

        game.Restart();
        game.Log.Trim();
        Assert.Equal(SplashWindow.eState.Initialize, game.Splash.State);
        game.StartUp();

        Assert.Equal((user, gems), (game.UserId, game.Gems));
        Assert.True(game.Log.Has("No need to update master"));
        // Without the registration and guest login events, the second start has made no new user.
        Assert.Equal(["af_login"], LoginEvents(game));
    }

    [Theory]
    [InlineData(true, "maint_desc")]
    [InlineData(false, "notice_error")]
    public void A_maintenance_stops_the_start_until_it_is_over(bool ofGameServer, string message)
    {
        using var game = new Play();
        // Exactly one of the two maintenances is on: with ofGameServer true it is the game
        // server's, with false the platform's.
        var faults = game.Sandbox.Faults;
        (faults.Maintenance, faults.PlatformMaintenance) = (ofGameServer, !ofGameServer);

        Assert.Equal(message, game.RunSplash());
        faults.Maintenance = faults.PlatformMaintenance = false;
        game.CloseMessage();

        game.StartUp();
    }

    [Fact]
    public void A_store_review_moves_to_the_review_servers_and_back_with_the_same_game()
    {
        var inReview = false;
        // The lambda captures the variable and not its value, so a change made before Restart
        // takes effect when the settings are configured again.
        using var game = Start(configure: settings => settings.Faults.Review = inReview);
        foreach (var environment in (PlenkEnvironment[])[PlenkEnvironment.Qa, PlenkEnvironment.Prod])
        {
            // Gems are earned before each move, so the first round tests the way to Qa and the
            // second the way back to Prod, each with a fresh count.
            var gems = game.EarnGems(7);
            inReview = environment == PlenkEnvironment.Qa;
            game.Restart();
            game.StartUp();
            Assert.Equal((environment, gems), (PlenkSettings.Environment, game.Gems));
        }
    }

    [Theory]
    [InlineData("/master/", "notice_error")]
    [InlineData("/auth/anonymous", "notice_error")]
    [InlineData("/api/accounts/v3/firebase/login", "notice_network_error_desc")]
    public void A_step_that_fails_ends_in_a_popup_and_the_next_tap_starts_over(string path, string message)
    {
        using var game = new Play();
        game.Log.Expect("");
        game.Sandbox.Faults.Add(new CallFault { Path = path, HttpStatus = 503 });

        Assert.Equal(message, game.RunSplash());
        // The fault has no limit on its number of calls, so it has to be cleared before the next
        // start can succeed.
        game.Sandbox.Faults.ClearCalls();
        game.CloseMessage();

        game.StartUp();
    }

    [Fact]
    public void A_record_that_cannot_be_loaded_is_offered_again_and_never_replaced()
    {
        using var game = Start(DataBridge.Environment.Server);
        var gems = game.EarnGems(7);
        game.Restart();
        game.Log.Expect("");
        // One failed load is enough: the second start must find the original gems, which a
        // replacement record would not have.
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Load", ErrorCode = "3025", Times = 1 });

        Assert.Equal("notice_network_error_desc", game.RunSplash());
        game.CloseMessage();
        game.StartUp();

        Assert.Equal(gems, game.Gems);
    }

    // With Both, the local copy stands in only for a server that did not answer.
    [Theory]
    [InlineData(DataBridge.Environment.Local, "notice_record_unreadable")]
    [InlineData(DataBridge.Environment.Both, "notice_record_unreadable_server")]
    public void A_saved_game_that_cannot_be_read_here_is_left_as_it_is_and_the_player_is_told_where_it_is(
        DataBridge.Environment location, string notice)
    {
        using var game = Start(location);
        // The key is taken while the user is known, because a Local game may begin anew later
        // under another id.
        var (gems, key) = (game.EarnGems(7), DataBridge.GenerateKey(game.UserId));
        const string Damaged = """{"UserID":"damaged","Name":"unkn""";
        game.StoredRecord = Damaged;
        game.Restart();
        game.Log.Expect("could not be read");
        // The server's copy is withheld until ClearCalls, so with Both the damaged local record is
        // the one left to read.
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Load", ErrorCode = "3025" });

        var store = Path.Combine(game.DataFolder, LocalDatabase.FileName);
        Assert.Equal(string.Format(notice.ToLocalization(), store), game.RunSplash());
        game.CloseMessage();

        // As the message advises: the game then begins anew, or with Both goes on from the server's copy.
        var kept = Directory.CreateDirectory(Path.Combine(game.DataFolder, "kept")).FullName;
        game.Restart(whileClosed: () =>
        {
            // SQLite may hold recent commits in the -wal file, so it has to move together with the
            // database. It need not exist, hence the filter.
            foreach (var file in new[] { store, store + "-wal" }.Where(File.Exists))
                File.Move(file, Path.Combine(kept, Path.GetFileName(file)));
        });
        game.Sandbox.Faults.ClearCalls();
        game.StartUp();

        // Compares two truths: with Both the gems must match, since the server still has them, and
        // with Local they must differ, since a new game has begun.
        Assert.Equal(location == DataBridge.Environment.Both, game.Gems == gems);
        // Without pooling the file is released as soon as the connection is disposed.
        using var copy = new SqliteConnection($"Data Source={Path.Combine(kept, LocalDatabase.FileName)};Pooling=False");
        copy.Open();
        using var read = new SqliteCommand("SELECT value FROM saves WHERE key = $key", copy);
        read.Parameters.AddWithValue("$key", key);
        // The record must be the damaged text unchanged, so neither start has repaired or
        // overwritten it.
        Assert.Equal(Damaged, read.ExecuteScalar());
    }

    [Fact]
    public void A_damaged_local_copy_that_is_newer_is_kept_aside_before_the_game_goes_on_from_the_server()
    {
        using var game = Start(DataBridge.Environment.Both);
        var onServer = game.EarnGems(7);
        // Saves to the server fail from here on, so the next 5 gems reach the local record alone
        // and make it the newer one.
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Save", ErrorCode = "3025" });
        game.Player.GetInventory().Add(Define.ITEM_KEY_JEWEL, 5);
        game.Step();

        // The newer record cut short, ending in bytes that make no text.
        byte[] damaged = [.. Encoding.UTF8.GetBytes(game.StoredRecord!)[..200], 0xC3, 0x28];
        var key = DataBridge.GenerateKey(game.UserId);
        game.Restart(whileClosed: () => StoreBytes(game.DataFolder, key, damaged));

        var message = game.RunSplash();
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, "unreadable-save-*.txt"));
        Assert.Equal(string.Format("notice_record_set_aside".ToLocalization(), kept), message);
        game.CloseMessage();
        // A second message follows the first one, and the start-up has to wait for it.
        game.Until(() => game.Message == "notice_service_closed");
        game.StartUp();

        // Both the running and the saved game hold the server's count. The 5 later gems are lost
        // with the damaged copy, which is why that copy is kept.
        Assert.Equal((onServer, onServer), (game.Gems, game.Saved.Gems));
        // Comparing bytes and not text shows that the unreadable ending was kept too; decoding
        // would have altered it.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
    }

    // The server's copy that takes its place cannot be loaded either: the player learns of both.
    [Fact]
    public void A_damaged_local_copy_is_named_also_where_the_servers_cannot_be_loaded()
    {
        using var game = Start(DataBridge.Environment.Both);
        game.EarnGems(7);
        var key = DataBridge.GenerateKey(game.UserId);
        game.Restart(whileClosed: () => StoreBytes(game.DataFolder, key, [0xC3, 0x28]));
        game.ServeTablesWithout("energy_charge_max");
        game.Log.Expect("energy_charge_max");

        var message = game.RunSplash();

        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, "unreadable-save-*.txt"));
        // The text is a format whose placeholder is not filled in here, so only its first 20
        // characters are compared, and the path is checked at the end of the message.
        Assert.StartsWith("notice_record_unloadable".ToLocalization()[..20], message);
        Assert.EndsWith(kept, message);
    }

    // The tables lack a row that loading any record needs. The network is not to blame, and a file here is named.
    [Theory]
    [InlineData(DataBridge.Environment.Local, "notice_record_unloadable")]
    [InlineData(DataBridge.Environment.Both, "notice_record_unloadable")]
    [InlineData(DataBridge.Environment.Server, "notice_record_unloadable_server")]
    public void A_saved_game_that_cannot_be_loaded_is_told_as_such_and_left_as_it_is(
        DataBridge.Environment location, string notice)
    {
        using var game = Start(location);
        var gems = game.EarnGems(7);
        game.Restart();
        game.ServeTablesWithout("energy_charge_max");
        game.Log.Expect("energy_charge_max");

        var store = Path.Combine(game.DataFolder, LocalDatabase.FileName);
        // string.Format ignores an argument without a placeholder, so one call serves the notices
        // that name the file and those that do not.
        Assert.Equal(string.Format(notice.ToLocalization(), store), game.RunSplash());
        game.CloseMessage();
        // Nothing else puts the missing row back, so the start-up after this restart also relies
        // on whole tables being served again.
        game.Restart();
        game.StartUp();

        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void A_new_game_that_the_tables_cannot_make_is_told_as_such()
    {
        // Play is created directly because Start would run a complete start-up, and so make the
        // new game, before the row is taken out.
        using var game = new Play(new() { Configure = settings => settings.Game.DataLocation = DataBridge.Environment.Local });
        game.ServeTablesWithout("energy_charge_max");
        game.Log.Expect("energy_charge_max");

        Assert.Equal("notice_new_game_failed".ToLocalization(), game.RunSplash());
    }

    [Fact]
    public void An_id_token_that_could_not_be_fetched_costs_neither_the_start_nor_the_account()
    {
        using var game = Start();
        var user = game.UserId;
        game.Restart();
        game.Log.Expect("TokenAsync encountered an error: ");
        // Only one refresh fails. The start must go on regardless and keep the same user instead
        // of falling back to a new guest.
        game.Sandbox.Faults.Add(new CallFault { Path = "/auth/refresh", HttpStatus = 503, Times = 1 });

        game.StartUp();

        Assert.Equal(user, game.UserId);
    }

    [Theory]
    [InlineData("/api.Master/Get", "1004", null, "maint_desc")]
    [InlineData("/api.Auth/Login", "1005", null, "maint_desc")]
    [InlineData("/api.Data/Load", "1001", "store", "notice_update_desc")]
    public void A_run_that_the_server_sends_back_to_the_title_leaves_only_the_next_one(
        string path, string code, string? action, string message)
    {
        using var game = Start();
        game.Log.Expect("aborted by the error handler");
        game.Sandbox.Faults.Add(new CallFault { Path = path, ErrorCode = code, ErrorAction = action, Times = 1 });
        // Going to the title repeats the start-up within the same running game, so anything left
        // over from the aborted run would still be there for the next one.
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);

        Assert.Equal(message, game.RunSplash());
        game.CloseMessage();
        game.Advance(0.5);
        // Only the store action opens a sheet. It is cancelled if present, since it would
        // otherwise stay over the next start.
        Assert.Equal(action == "store", Simulator.Sheet.Top is not null);
        Simulator.Sheet.Top?.Press("Cancel");
        game.StartUp();

        Assert.Null(game.Message);
    }

    /// <summary>
    /// Overwrites a saved record with raw bytes. Casting a blob to TEXT keeps its bytes as they
    /// are, so even invalid text can be stored. The row must already exist, or the count of changed
    /// rows is 0 and the assertion fails. Callers do this while the game is closed.
    /// </summary>
    static void StoreBytes(string dataFolder, string key, byte[] bytes)
    {
        using var store = new SqliteConnection($"Data Source={Path.Combine(dataFolder, LocalDatabase.FileName)};Pooling=False");
        store.Open();
        using var write = new SqliteCommand("UPDATE saves SET value = CAST($value AS TEXT) WHERE key = $key", store);
        write.Parameters.AddWithValue("$key", key);
        write.Parameters.AddWithValue("$value", bytes);
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    /// <summary>
    /// Leaves out other events but keeps the order, so the tests can compare whole lists.
    /// </summary>
    static IEnumerable<string> LoginEvents(Play game) =>
        game.AttributionEvents.Where(name => name is "af_login" or "af_complete_registration" or "nru_03_af_guest_login");
}
