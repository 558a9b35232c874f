/*
 * Breaks the way between game and servers, by refusals, lost connections, quits and deleted or
 * damaged files, and checks that the player's gems and changes survive. A typical test makes a
 * change that cannot be saved (EarnUnsent, RefuseSaves, RefuseOneSaveUntilTheTitle), then closes
 * the message, restarts or signs in, and compares the game's gems with GemsOnServer or looks for
 * the unique event Refused. Where the order matters, the calls the sandbox receives are recorded
 * with their session tokens. DataBridge.Environment chooses where the game is kept: locally, on
 * the server or both.
 */
using System.Collections.Concurrent;
using Cindra;
using Drask;
using Drask.Common.Network;
using Mosk.Sandbox;
using Mosk.System;
using static Mosk.System.DataBridge.Environment;
using static Mosk.Tests.Facade.Online;

namespace Mosk.Tests.Facade;

/// <summary>What happens to the servers must not cost the player anything.</summary>
public class KeptProgressTests
{
    const string Login = "/api.Auth/Login", Save = "/api.Data/Save", Load = "/api.Data/Load";
    const string UpdateMoney = "/api.Data/UpdateMoney";
    /// <summary>
    /// PlatformLogin is a call of the platform's login, made before the game server's Login.
    /// Refused names the unique event that marks a change: finding it later proves that the change
    /// was kept.
    /// </summary>
    const string PlatformLogin = "/api/accounts/v3/firebase/autologin", Refused = "refused";

    [Theory]
    [InlineData(Both)]
    [InlineData(Server)]
    public void A_server_that_goes_away_in_mid_play_gets_everything_when_it_is_back(DataBridge.Environment location)
    {
        using var game = Start(location);
        game.Sandbox.Faults.Offline = true;
        var gems = EarnUnsent(game);
        Assert.StartsWith("Error Code : ", game.AwaitMessage());

        game.Sandbox.Faults.Offline = false;
        game.CloseMessage();
        // Closing the message is all the player does; the missed change must go out by itself.
        game.Until(() => GemsOnServer(game) == gems);

        game.Restart();
        game.StartUp();
        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void A_local_game_that_the_server_missed_comes_back_and_is_sent()
    {
        using var game = Start();
        game.EarnGems(1);
        RefuseSaves(game);
        var gems = EarnUnsent(game);

        // The fault is not cleared by hand: the test counts on the refusal ending with the
        // restart, so that the start-up can send what was missed.
        game.Restart();
        game.StartUp();

        Assert.Equal((gems, gems), (game.Gems, GemsOnServer(game)));
    }

    [Fact]
    public void A_logout_keeps_what_the_server_missed_for_the_next_sign_in()
    {
        using var game = Start();
        game.EarnGems(1);
        game.SignInWithGoogle();
        game.StartOverAtTitle();
        RefuseSaves(game);
        var gems = EarnUnsent(game);

        game.LogOut();
        // Cleared only after the logout, so the server still lacks the change when the account is
        // left.
        game.Sandbox.Faults.ClearCalls();
        game.StartOverAtTitle();
        Assert.NotEqual(gems, game.Gems);
        game.SignInWithGoogle();
        game.StartOverAtTitle();

        Assert.Equal(gems, game.Gems);
    }

    // A maintenance, or an answer that cannot be read, sends the game to the title, and the next start-up replaces the session.
    [Theory]
    [InlineData(Server, "1004", null)]
    [InlineData(Both, null, 400)]
    public void A_save_refused_on_the_way_to_the_title_goes_out_after_the_next_login(
        DataBridge.Environment location, string? code, int? status)
    {
        using var game = Start(location);
        var calls = RefuseOneSaveUntilTheTitle(game, code, status);

        game.StartUp();

        (string, bool)[] expected = [(Login, false), (Save, true), (Load, true)];
        // Api.GetAuthToken is read after the start-up and so gives the new session. The login
        // itself still goes out without it, then the held save, then the load; a load before the
        // save would fetch the state without the change.
        Assert.Equal(expected, calls.Where(call => call.Path is Login or Save or Load).Take(3)
            .Select(call => (call.Path, call.Session == Api.GetAuthToken())));
        Assert.True(game.Player.ContainsUniqueEvent(Refused));
    }

    // What changed behind the dialog, or waited in the queue behind the refused save, goes out once, on the next login's session.
    [Theory]
    [InlineData(Server, true)]
    [InlineData(Server, false)]
    [InlineData(Both, true)]
    public void Nothing_goes_out_on_a_session_that_the_server_has_sent_back_to_the_title(
        DataBridge.Environment location, bool isChangedBehindTheDialog)
    {
        using var game = Start(location);
        var oldSession = Api.GetAuthToken();
        // Earned before the refused save and not yet sent, so this change waits in the queue
        // behind it.
        if (!isChangedBehindTheDialog)
            game.Player.GetInventory().Add(Define.ITEM_KEY_JEWEL, 7);
        var calls = RefuseOneSaveUntilTheTitle(game, "2004", null, action: "title", close: false);
        if (isChangedBehindTheDialog)
            EarnUnsent(game);
        var gems = game.Gems;

        game.CloseMessage();
        game.StartUp();

        // With the server alone, money goes out in its own UpdateMoney call after the save; with
        // both, the save is followed by the load.
        string[] expected = location == Server ? [Login, Save, UpdateMoney, Load] : [Login, Save, Load];
        var served = calls.Where(call => call.Path == Login || call.Path.StartsWith("/api.Data/")).ToList();
        Assert.Equal(expected, served.Take(expected.Length).Select(call => call.Path));
        Assert.DoesNotContain(served, call => call.Path != Login && call.Session == oldSession);
        Assert.Single(calls, call => call.Path == "/api.Master/Get");
        Assert.Equal((gems, gems), (game.Gems, GemsOnServer(game)));
        Assert.True(game.Player.ContainsUniqueEvent(Refused));
    }

    // The server alone would keep it: however often and however it is refused, even by sending the game back to the title, it
    // goes only when the player, told so, chooses to go on.
    [Theory]
    [InlineData(false, "3025", null)]
    [InlineData(true, "3025", null)]
    [InlineData(false, "2004", "title")]
    [InlineData(true, "2004", "title")]
    public void A_held_save_that_the_new_session_refuses_is_given_up_only_by_the_player(
        bool goesOn, string code, string? action)
    {
        using var game = Start(Server);
        RefuseOneSaveUntilTheTitle(game, "1004", null);
        // Two refusals meet the two questions. The held save is refused in the first start-up, and
        // declining leads to a second one, where it is refused again. If the player then goes on,
        // the change is dropped; if not, the third try finds the fault used up and the save
        // passes.
        game.Sandbox.Faults.Add(new CallFault { Path = Save, Times = 2, ErrorCode = code, ErrorAction = action });
        if (action is not null)
            game.Log.Expect("aborted by the error handler");
        if (goesOn)
            game.Log.Expect("without the change that the server refused");

        // CloseMessage here means going on without the change, DeclineMessage keeping it and
        // trying again.
        Assert.Equal("notice_change_unsent", AwaitChoice(game, game.AwaitMessage));
        game.DeclineMessage();
        Assert.Equal("notice_change_unsent", AwaitChoice(game, game.RunSplash));
        if (goesOn)
            game.CloseMessage();
        else
            game.DeclineMessage();
        game.StartUp();

        Assert.Equal(!goesOn, game.Player.ContainsUniqueEvent(Refused));

        // A refusal that names the title comes with the error dialog first.
        static string AwaitChoice(Play game, Func<string> firstMessage)
        {
            // Takes the wait as a function because the first question comes while the game runs
            // and the second from RunSplash. At most one other message may come before the
            // question.
            var message = firstMessage();
            if (message == "notice_change_unsent")
                return message;
            game.CloseMessage();
            return game.AwaitMessage();
        }
    }

    // The game is closed before the start-up's login has made a new session, or while the game server is making it: no later
    // session will take what is held.
    [Theory]
    [InlineData(PlatformLogin)]
    [InlineData(Login)]
    public void A_save_held_for_the_next_login_is_sent_at_a_quit_before_it(string slowCall)
    {
        using var game = Start(Server);
        var calls = RefuseOneSaveUntilTheTitle(game, "1004", null);
        // The delay keeps the call unanswered for a second; the sandbox reports it on arrival, so
        // the restart below falls in the middle of it.
        game.Sandbox.Faults.Add(new CallFault { Path = slowCall, Times = 1, DelaySeconds = 1 });

        game.Until(() => calls.Any(call => call.Path == slowCall));
        game.Restart();
        game.StartUp();

        Assert.True(game.Player.ContainsUniqueEvent(Refused));
    }

    // In play, the new session and the held save follow each other at once; the test stops between the two by hand.
    [Fact]
    public void A_save_held_for_the_next_login_is_sent_at_a_quit_once_its_session_is_there()
    {
        using var game = Start(Server);
        game.Sandbox.Faults.Add(new CallFault { Path = Save, Times = 1, ErrorCode = "3025" });
        game.Player.AddUniqueEvent(Refused);
        // This refusal names no title, so the steps that follow it in play are made here by hand:
        // hold the saving, then get a new session.
        Assert.False(game.Await(game.Player.SaveAsync));
        game.Await(game.Player.HoldSavingAsync);
        var login = game.Await(() => DraskHelper.ResumeGameUserAsync(DraskHelper.plenkLoginInfo!.plenk_AccToken));
        var calls = new ConcurrentQueue<(string Path, string Session)>();
        // Recording starts after the login, so the first call in the queue is what the quit sends.
        game.Sandbox.Received += request => calls.Enqueue((request.Path.Value!, request.Headers["x-auth-token"].ToString()));

        game.Restart();
        game.StartUp();

        Assert.Equal((Save, login.GameAuthToken), calls.First());
        Assert.True(game.Player.ContainsUniqueEvent(Refused));
    }

    [Fact]
    public void A_change_kept_through_a_failed_login_is_sent_at_a_quit()
    {
        using var game = Start(Server);
        RefuseOneSaveUntilTheTitle(game, "1004", null);
        game.Sandbox.Faults.Add(new CallFault { Path = Login, Times = 2, ErrorCode = "3025" });
        game.Log.Expect("AuthLoginRequest got no answer");

        Assert.Equal("notice_network_error_desc", game.AwaitMessage());
        game.Restart();
        game.StartUp();

        Assert.True(game.Player.ContainsUniqueEvent(Refused));
    }

    [Theory]
    [InlineData(Both, "sandbox")]
    [InlineData(Local, "sandbox")]
    [InlineData(Both, "sandbox/secret.key")]
    [InlineData(Both, "simulator")]
    public void The_game_outlives_the_loss_of_its_account(DataBridge.Environment location, string lost)
    {
        using var game = Start(location);
        game.Log.Expect("TokenAsync encountered", "AutoLoginByFirebase - ", "Error downloading or parsing JSON");
        Assert.True(game.Outcome(BuyGems, "Buy"));
        var (user, gems) = (game.UserId, game.EarnGems(7));

        game.Restart(whileClosed: () => Delete(Path.Combine(game.DataFolder, lost)));
        game.StartUp();

        Assert.NotEqual(user, game.UserId);
        Assert.Equal((gems, game.UserId), (game.Gems, game.Player.GetUserID()));
        Assert.True(game.Outcome(BuyGems, "Buy"));
        Assert.True(game.Gems > gems);

        (user, gems) = (game.UserId, game.Gems);
        // The second restart shows that the new account was stored and not only held in memory.
        game.Restart();
        game.StartUp();
        Assert.Equal((user, gems), (game.UserId, game.Gems));

        static void BuyGems(Action<bool> done) => new Purchase().Invoke(new PurchaseAttribute("121001"), done);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_refused_session_token_is_given_up_only_if_a_new_one_passes(int refusals, bool isGivenUp)
    {
        using var game = Start();
        game.Log.Expect("got no answer", "aborted by the error handler");
        game.SignInWithGoogle();
        game.StartOverAtTitle();
        var (user, gems) = (game.UserId, game.EarnGems(7));

        game.Restart();
        // Two refusals use up the fault, so the new login passes and a guest takes over the gems.
        // A third refuses the new one as well: the Google account stays, and the next start-up
        // gets in with it.
        game.Sandbox.Faults.Add(
            new CallFault { Path = "/api.Auth/Login", ErrorCode = "2004", ErrorAction = "title", Times = refusals });
        if (!isGivenUp)
        {
            game.RunSplash();
            game.CloseMessage();
            game.Advance(0.5);
        }

        game.StartUp();
        Assert.Equal((isGivenUp, gems), (game.UserId != user, game.Gems));
        Assert.Equal(isGivenUp ? LoginType.Guest : LoginType.Google, LoginManager.Instance.CheckLogin());
    }

    [Theory]
    [InlineData(Both)]
    [InlineData(Local)]
    public void What_was_played_after_a_lost_session_goes_along_to_the_old_account(DataBridge.Environment location)
    {
        using var game = Start(location);
        game.SignInWithGoogle();
        game.StartOverAtTitle();
        var user = game.UserId;
        game.EarnGems(1);
        // Without the token the automatic login cannot find the account, and the restart makes a
        // new guest. Unlike after a logout, what this guest plays belongs to the old account.
        DraskHelper.DeleteFirebaseCustomToken();
        game.Restart();
        game.StartUp();
        Assert.NotEqual(user, game.UserId);
        var gems = game.EarnGems(7);

        Assert.True(game.Outcome(done => LoginManager.Instance.SocialLogin(LoginType.Google, done)));
        game.StartOverAtTitle();

        Assert.Equal((user, gems), (game.UserId, game.Gems));
    }

    // As after a power cut, or damage to a journal. The older state is one in which a save was still on its way.
    [Theory]
    [InlineData("local.db")]
    [InlineData("sandbox/sandbox.db")]
    public void The_newer_copy_is_loaded_when_a_database_has_fallen_back(string database)
    {
        using var game = Start();
        var (file, backup) = (Path.Combine(game.DataFolder, database), Path.Combine(game.DataFolder, "backup"));
        game.EarnGems(1);
        RefuseSaves(game);
        EarnUnsent(game);
        // One of the two databases is copied with a save still unsent, and put back after more
        // gems were earned. The game must then prefer the other, newer copy and bring both into
        // line.
        game.Restart(whileClosed: () => File.Copy(file, backup));
        game.StartUp();
        var gems = game.EarnGems(1);

        game.Restart(whileClosed: () => File.Move(backup, file, overwrite: true));
        game.StartUp();

        Assert.Equal((gems, gems), (game.Gems, GemsOnServer(game)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8192)]
    public void A_damaged_sandbox_database_is_set_aside_and_the_game_goes_on(int soundBytes)
    {
        using var game = Start();
        game.Log.Expect("TokenAsync encountered", "AutoLoginByFirebase - ");
        var gems = game.EarnGems(7);
        var file = Path.Combine(game.DataFolder, "sandbox", "sandbox.db");

        // Keeps the length and the first soundBytes bytes and overwrites the rest: with 0 the
        // whole file is spoilt, with 8192 its beginning stays as it was.
        game.Restart(whileClosed: () =>
            File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Select((value, i) => i < soundBytes ? value : (byte)0x5A)]));
        game.StartUp();

        // The server's database is spoilt, so the gems can come only from the game's own copy.
        Assert.Equal(gems, game.Gems);
        Assert.True(File.Exists(file + ".damaged"));
    }

    [Fact]
    public void A_server_error_is_put_down_to_the_disk_when_that_takes_nothing()
    {
        using var game = Start();
        game.Log.Expect("Data:Save");
        // A folder under the probe file's name makes writing that file fail, as on a disk that
        // takes nothing.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, DiskRoom.ProbeFile));
        game.Sandbox.Faults.Add(new CallFault { Path = Save, Times = 1, ErrorCode = "2003", ErrorAction = "retry" });
        var gems = EarnUnsent(game);

        Assert.Equal("notice_save_failed", game.AwaitMessage());
        game.CloseMessage();
        game.Until(() => GemsOnServer(game) == gems);
    }

    /// <summary>
    /// Takes a file or a folder. If there is neither, Directory.Delete throws, so a mistyped path
    /// fails the test.
    /// </summary>
    static void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        else
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Makes a change whose save is refused, and records the calls from the refusal on.</summary>
    static ConcurrentQueue<(string Path, string Session)> RefuseOneSaveUntilTheTitle(
        Play game, string? code, int? status, string? action = null, bool close = true)
    {
        game.Sandbox.Faults.Add(
            new CallFault { Path = Save, Times = 1, ErrorCode = code, ErrorAction = action, HttpStatus = status });
        game.Player.AddUniqueEvent(Refused);
        game.AwaitMessage();

        var calls = new ConcurrentQueue<(string, string)>();
        // Subscribed after the message has come, so the refused save itself is not in the list.
        // The queue keeps the order of arrival and takes calls from several threads.
        game.Sandbox.Received += request => calls.Enqueue((request.Path.Value!, request.Headers["x-auth-token"].ToString()));
        if (close)
            game.CloseMessage();
        return calls;
    }

    // The one refusal that ends a call without a dialog.
    static void RefuseSaves(Play game) => game.Sandbox.Faults.Add(new CallFault { Path = Save, ErrorCode = "3025" });

    /// <summary>
    /// Adds 7 gems and lets the game take one step, without waiting for a save to succeed. Returns
    /// the total, which the server may not have yet.
    /// </summary>
    static int EarnUnsent(Play game)
    {
        game.Player.GetInventory().Add(Define.ITEM_KEY_JEWEL, 7);
        game.Step();
        return game.Gems;
    }

    /// <summary>
    /// Reads the record afresh from the server, past the player in memory. Single throws if the
    /// jewel is missing or listed twice.
    /// </summary>
    static int GemsOnServer(Play game) =>
        PlayerData.Attribute.Parse(game.Await(() => DataBridge.LoadFromServer(game.UserId)).Text)
        .InventoryAttribute.Single(item => item.Key == Define.ITEM_KEY_JEWEL).Quantity;
}
