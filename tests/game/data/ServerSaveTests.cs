/*
 * Runs the save bridge against a sandbox server, with the data kept on the server alone or both
 * there and locally. Start chooses the location, logs in and loads; Earn makes a change and saves
 * it; Refuse makes one coming call fail. Under Server the record and the money travel in separate
 * calls, so either can fail by itself. The tests then load again, or ask the server directly, to
 * see what really arrived.
 */
using Cindra;
using Drask;
using Drask.Common.Network;
using Mosk.GameMode;
using Mosk.Sandbox;
using Mosk.System;
using Mosk.Tests.Net;
using static Mosk.System.DataBridge.Environment;

namespace Mosk.Tests.Data;

/// <summary>The save bridge against the sandbox's game server.</summary>
public sealed class ServerSaveTests : IDisposable
{
    const string Save = "/api.Data/Save", Load = "/api.Data/Load";
    const string LoadMoney = "/api.Data/LoadMoney", UpdateMoney = "/api.Data/UpdateMoney";

    readonly ApiRig _rig = new();
    ApiRig.Account? _account;

    static PlayerData Player => PlayerData.Instance;

    static int Gold => Player.GetInventory().GetCount(Fixture.Gold);

    /// <summary>
    /// Reads the device's store directly, without going through the player, so it shows whether a
    /// local record was written at all.
    /// </summary>
    string? LocalCopy => _rig.Host.Host.Saves.Load(DataBridge.GenerateKey(Fixture.UserId));

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first save sends the opening balances and the second the change to 70. The last one
    /// changes no balance, so it sends the record without a money update.
    /// </summary>
    [Fact]
    public void The_servers_balances_follow_gold_and_gems_and_win_at_the_next_load()
    {
        Start(Server);
        Assert.True(Earn(0));
        Assert.True(Earn(-30));
        Assert.True(Earn(0));
        Assert.Equal(
            [Load, LoadMoney, Save, UpdateMoney, Save, UpdateMoney, Save], _rig.Requests.Select(request => request.Path));
        Assert.Equal((70, Fixture.StartGems), Balances());
        Assert.Null(LocalCopy);

        // 1L << 32 is 4,294,967,296, more than an int holds, so the loaded gold stops at
        // int.MaxValue instead of wrapping round.
        _rig.Call(() => Api.Data.UpdateFreeMoneyAsync(0, 0, 1L << 32, "a fortune"));
        Assert.True(LoadPlayer());
        Assert.Equal((false, int.MaxValue), (Player.isNewUser, Gold));
    }

    [Fact]
    public void A_failed_money_update_is_sent_again_and_overlapping_saves_send_nothing_twice()
    {
        Start(Server);
        Earn(0);
        Refuse(UpdateMoney);
        Assert.False(Earn(5));

        // Starts a save without waiting, so the one inside Earn overlaps it. 100 + 5 + 1 makes
        // 106; an amount sent twice would give more.
        Player.SaveAsync().Forget();
        Assert.True(Earn(1));

        Assert.Equal(106, Balances().Gold);
    }

    [Theory]
    [InlineData(Server, "title")]
    [InlineData(Both, "title")]
    [InlineData(Both, null)]
    public void A_save_that_the_server_refused_is_no_success(DataBridge.Environment location, string? action)
    {
        Start(location);
        // Without a default error handler the refusal must still come back as a failed save.
        if (action is null)
            Api.SetDefaultErrorHandler(null);
        Refuse(Save);

        Assert.False(Earn(5));
        // With both locations the local half is written even though the save as a whole counts as
        // failed.
        Assert.Equal(location == Both, LocalCopy is not null);
    }

    [Theory]
    [InlineData(Server, Load)]
    [InlineData(Server, LoadMoney)]
    [InlineData(Both, Load)]
    public void A_server_that_does_not_answer_never_makes_a_new_player(DataBridge.Environment location, string refused)
    {
        Start(location);
        Earn(5);
        // Under Both this also takes away the local copy, which the load would otherwise fall back
        // on.
        Player.Remove();
        Refuse(refused);

        Assert.False(LoadPlayer());
        // With no player loaded, the save must fail too; it would otherwise put a fresh player
        // over the 105 gold on the server.
        Assert.False(Earn(1));

        Assert.True(LoadPlayer());
        Assert.Equal((false, 105), (Player.isNewUser, Gold));
    }

    [Fact]
    public void Both_prefers_the_server_and_falls_back_on_the_local_copy()
    {
        Start(Both);
        Earn(5);
        // Keeps the record at 105 gold under another name, to be put on the server later as if a
        // second device had saved it.
        var fromAnotherDevice = Player.ToJson().Replace("\"unknown\"", "\"elsewhere\"");
        Earn(1);

        Refuse(Load);
        LoadPlayer();
        Assert.Equal(106, Gold);

        _rig.Host.Await(() => DataBridge.SaveToServer(null, fromAnotherDevice));
        LoadPlayer();
        Assert.Equal(105, Gold);

        // Unless the server has missed a save.
        Refuse(Save);
        // The server keeps 105 while the local copy moves on to 106, so here the local copy has to
        // win.
        Earn(1);
        LoadPlayer();
        Assert.Equal(106, Gold);

        // The new account has no record on the server, so the local copy is used. Its gold is not
        // sent to the server's balances under Both.
        _rig.NewUser();
        LoadPlayer();
        Assert.Equal((false, 106), (Player.isNewUser, Gold));
        Assert.Equal((0, 0), Balances());
    }

    [Theory]
    [InlineData(Server)]
    [InlineData(Both)]
    public void A_garbled_record_on_the_server_is_left_as_it_was(DataBridge.Environment location)
    {
        Start(location);
        _rig.Host.Await(() => DataBridge.SaveToServer(null, "{garbled"));

        Assert.False(LoadPlayer());
        Earn(1);

        // The first value says that the call succeeded; the text must be the garbled one, not a
        // record written by Earn.
        Assert.Equal((true, "{garbled"), _rig.Host.Await(() => DataBridge.LoadFromServer(Fixture.UserId)));
    }

    [Fact]
    public void A_change_just_before_quitting_still_reaches_the_server()
    {
        Start(Server);
        Player.ReceiveReward(Fixture.Gold, 5);
        _rig.Host.Restart();

        // The second Start logs in to the same account, so it finds what the quit has sent.
        Start(Server);
        Assert.Equal((false, 105), (Player.isNewUser, Gold));
    }

    [Fact]
    public void A_save_still_on_its_way_does_not_land_in_the_next_account()
    {
        Start(Server);
        // Only the first save is slow, so the later ones are asked for while it is still under
        // way.
        _rig.Sandbox.Faults.Add(new CallFault { Path = Save, Times = 1, DelaySeconds = 0.1 });
        for (var frame = 0; frame < 3; frame++)
        {
            Player.ReceiveReward(Fixture.Gold, 1);
            _rig.Host.Step();
        }

        // Waits until all three saves have gone out. One that was sent after the login below would
        // be stored under the new account.
        _rig.Host.Await(Player.SuspendSavingAsync);
        Assert.Equal(3, _rig.Requests.Count(request => request.Path == Save));
        _rig.NewUser();
        Earn(1);

        LoadPlayer();
        Assert.True(Player.isNewUser);
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(UpdateMoney)]
    public void Paid_gems_arrive_once_whichever_half_of_their_save_was_lost(string refused)
    {
        Start(Server);
        Earn(0);
        Refuse(refused);
        Assert.False(Settle());

        // Loading drops the grant held in memory, so the retry has to go by what the server has
        // kept.
        LoadPlayer();
        Assert.True(Settle());
        Assert.True(Settle());

        Assert.Equal(Fixture.StartGems + 100, Balances().Gems);

        bool Settle() => _rig.Host.Await(() => Purchase.SettleAsync(new PurchaseAttribute(Fixture.GemPack), "41"));
    }

    void Start(DataBridge.Environment location)
    {
        _rig.Host.Log.Expect("LoadMoneyAsync", "could not be read");
        _rig.Host.Host.Service<GameSettings>().DataLocation = location;
        GameScene.Build(mode => new GameModeBase(mode));
        Fixture.LoadTables();
        // The first call creates an account and later calls return to it, which lets a test
        // restart the game and go on as the same user.
        _account = _account is null ? _rig.NewUser() : _rig.LogIn(_account.CustomToken);
        Assert.True(LoadPlayer());
    }

    bool LoadPlayer() => _rig.Host.LoadPlayer();

    bool Earn(int gold)
    {
        // An amount of 0 still leads to a save, and a negative one takes gold away.
        Player.ReceiveReward(Fixture.Gold, gold);
        return _rig.Host.Await(Player.SaveAsync);
    }

    void Refuse(string path) =>
        _rig.Sandbox.Faults.Add(new CallFault { Path = path, Times = 1, ErrorCode = "1001", ErrorAction = "title" });

    (long Gold, long Gems) Balances()
    {
        var money = _rig.Host.Await(() => DraskHelper.LoadServerMoney())!;
        return (money.FreeStoneAmount, money.FreeDiaAmount);
    }
}
