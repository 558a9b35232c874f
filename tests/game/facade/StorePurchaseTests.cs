/*
 * Buys a gem pack through the simulated store sheet and follows the payment until its gems are
 * granted. A purchase passes through registration, verification, confirmation and report, and a
 * note in PurchaseNotes stands for a payment not yet settled. The tests break this chain by
 * faults, restarts, a logout or a lost server, then start again and expect the reward once. Record
 * must be called before the purchase, since it collects only the requests that arrive after it.
 */
using System.Collections.Concurrent;
using Drask;
using Drask.InAppPurchasing;
using Drasks.Common.Proto;
using Mosk.Ingame;
using Mosk.Sandbox;
using Mosk.System;
using Mosk.Tests.Screens;
using Mosk.UI;
using static Mosk.System.DataBridge.Environment;
using static Mosk.Tests.Facade.Online;

namespace Mosk.Tests.Facade;

public class StorePurchaseTests
{
    const string GemPack = "121001";
    const string Register = "/api.Shop/RegisterPurchaseTransaction", Report = "/api.Shop/Purchase";
    const string Verify = "/api/billing/v2/verify", Confirm = "/api/billing/v2/finish";

    static Shop Pack => TableManager.Instance.Require<Shop>(GemPack);

    [Theory, MemberData(nameof(Locations), MemberType = typeof(Online))]
    public void A_gem_pack_is_registered_bought_confirmed_reported_and_kept(DataBridge.Environment location)
    {
        using var game = Start(location);
        var (gems, calls) = (game.Gems + Pack.RewardValue, Record(game));

        Assert.True(game.Outcome(Buy, "Buy"));
        // The answer may come before the payment is settled, so the test waits for the note to go
        // before it looks at the calls.
        game.Until(() => PurchaseNotes.All.Count == 0);

        // The filter drops unrelated requests, so this checks both the order of the four steps and
        // that none is repeated.
        Assert.Equal([Register, Verify, Confirm, Report], calls.Where(path => path is Register or Verify or Confirm or Report));
        game.Restart();
        game.StartUp();
        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void The_shop_sells_a_gem_pack_for_money()
    {
        using var game = Start();
        // Puts the tutorial past its last step so that it does not get in the way of the shop.
        TutorialManager.Instance.inGameTutorialStep = int.MaxValue;
        var gems = game.EarnGems(1);
        game.StartOverAtTitle();
        game.ReadStory();
        game.Advance(1);

        game.ClickTopBar("Gems");
        game.Buy(game.Scene.Find<DiamondStoreItem>()!);
        game.PressOnSheet("Buy");
        // Waits for any change and checks the amount afterwards, so a wrong grant fails on its
        // number and not on a timeout.
        game.Until(() => game.Gems != gems);

        Assert.Equal(gems + Pack.RewardValue, game.Gems);
        Assert.False(Cindra.UIManager.Instance.IsLoading);
    }

    [Theory]
    [InlineData("Cancel", true)]
    [InlineData("Decline the payment", false)]
    public void An_unpaid_purchase_grants_nothing_and_only_a_cancel_withdraws_its_registration(string button, bool isWithdrawn)
    {
        using var game = Start();
        game.Log.Expect("PurchaseAsync fail - ", "Plenk_Purchase Fail - ", "[Iap]");
        var (gems, calls) = (game.Gems, Record(game));

        Assert.False(game.Outcome(Buy, button));

        // A cancel must send the withdrawal, and a declined payment must not.
        Assert.Equal(isWithdrawn, calls.Contains("/api.Shop/CancelPurchaseTransaction"));
        Assert.DoesNotContain(Report, calls);
        Assert.Equal((gems, "shop_iap_fail"), (game.Gems, game.Message));
    }

    [Theory]
    [InlineData(Both, Verify, false)]
    [InlineData(Both, Verify, true)]
    [InlineData(Both, Confirm, false)]
    [InlineData(Both, Confirm, true)]
    [InlineData(Both, Report, false)]
    [InlineData(Both, Report, true)]
    [InlineData(Both, "/api.Data/Save", false)]
    [InlineData(Local, Report, true)]
    [InlineData(Server, "/api.Data/Save", false)]
    [InlineData(Server, "/api.Data/UpdateMoney", false)]
    [InlineData(Server, "/api.Data/UpdateMoney", true)]
    public void A_quit_at_any_step_after_paying_ends_in_exactly_one_grant(
        DataBridge.Environment location, string step, bool isServed)
    {
        using var game = Start(location);
        game.Log.Expect("");
        // The expected total includes the reward before anything is bought: a player with 10 gems
        // earns 1 and must end with 11 plus the pack's value.
        var gems = game.EarnGems(1) + Pack.RewardValue;
        var calls = Record(game);
        // Covers both sides of a broken call: either the request is lost, or it is served and only
        // its answer is lost. In the second case a retry must not grant twice.
        game.Sandbox.Faults.Add(new CallFault { Path = step, Drop = !isServed, DropAnswer = isServed });

        // The answer is ignored because the game is quit before the purchase has to finish.
        Buy(_ => { });
        game.PressOnSheet("Buy");
        game.Until(() => calls.Contains(step));
        game.Advance(0.5);

        // The first start may settle the open payment; the second shows that it is not granted
        // again.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            game.StartUp();
            Assert.Equal(gems, game.Gems);
            Assert.Empty(PurchaseNotes.All);
        }
    }

    [Fact]
    public void A_note_that_the_server_refuses_waits_without_keeping_the_player_out()
    {
        using var game = Start();
        var gems = game.Gems;
        PayUnreported(game);
        Assert.Equal("shop_iap_delayed", game.Message);
        var note = Assert.Single(PurchaseNotes.All);

        game.Restart();
        // The report is refused once more during the start, which must still succeed, with the
        // gems unchanged and the note waiting.
        game.Sandbox.Faults.Add(new CallFault { Path = Report, ErrorCode = "2001", ErrorAction = "title", Times = 1 });
        game.StartUp();
        Assert.Equal(gems, game.Gems);

        game.StartOverAtTitle();
        Assert.Equal(gems + Pack.RewardValue, game.Gems);
        // The receipt id must not appear in the log.
        Assert.False(game.Log.Has(note.ReceiptId));
    }

    [Fact]
    public void A_noted_payment_outlives_the_server_that_knew_it()
    {
        using var game = Start();
        game.Log.Expect("TokenAsync encountered", "AutoLoginByFirebase - ", "Error downloading or parsing JSON");
        var gems = game.EarnGems(1) + Pack.RewardValue;
        PayUnreported(game);

        // Deletes the sandbox's data while the game's own folder stays, so the payment can be
        // known only from the note.
        game.Restart(whileClosed: () => Directory.Delete(Path.Combine(game.DataFolder, "sandbox"), recursive: true));
        game.StartUp();

        Assert.Equal(gems, game.Gems);
        Assert.Empty(PurchaseNotes.All);
    }

    [Fact]
    public void A_noted_payment_waits_for_the_player_who_logged_out()
    {
        using var game = Start();
        var startingGems = game.Gems;
        game.SignInWithGoogle();
        game.StartOverAtTitle();
        PayUnreported(game);
        game.CloseMessage();

        game.LogOut();
        game.StartOverAtTitle();
        // The guest who follows the logout must not receive the gems of the account that paid.
        Assert.Equal(startingGems, game.Gems);
        game.SignInWithGoogle();
        game.StartOverAtTitle();

        Assert.Equal(startingGems + Pack.RewardValue, game.Gems);
    }

    [Fact]
    public void A_guide_purchase_is_reported_before_it_is_confirmed_and_nobody_pays_without_a_member_id()
    {
        using var game = Start();
        var calls = Record(game);
        // The task is not awaited yet, because it cannot finish until the sheet's button is
        // pressed.
        var buying = DraskHelper.PlenkGuidePurchaseAsync((int)StoreType.Android, GemPack, Pack.google_id);
        game.PressOnSheet("Buy");
        Assert.NotNull(game.Await(() => buying));
        // The order is the reverse of an ordinary purchase, where the confirmation comes before
        // the report.
        Assert.Equal([Report, Confirm], calls.Where(path => path is Confirm or Report));

        game.Log.Expect("There is no platform login.");
        DraskHelper.plenkLoginInfo = null;
        Assert.False(game.Outcome(Buy));
        Assert.Single(calls, Register);
    }

    static void Buy(Action<bool> done) => new Purchase().Invoke(new PurchaseAttribute(GemPack), done);

    /// <summary>
    /// Leaves a paid purchase without its gems: the single failed report turns the answer into
    /// false, and the next report can succeed.
    /// </summary>
    static void PayUnreported(Play game)
    {
        game.Sandbox.Faults.Add(new CallFault { Path = Report, ErrorCode = "3025", Times = 1 });
        Assert.False(game.Outcome(Buy, "Buy"));
    }

    /// <summary>
    /// Returns a live queue that goes on filling in order of arrival. A concurrent one can be read
    /// while requests still come in.
    /// </summary>
    static ConcurrentQueue<string> Record(Play game)
    {
        var paths = new ConcurrentQueue<string>();
        game.Sandbox.Received += request => paths.Enqueue(request.Path.Value!);
        return paths;
    }
}
