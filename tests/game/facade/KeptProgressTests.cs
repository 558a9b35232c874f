using Cindra;
using Drask;
using Mosk.Sandbox;
using Mosk.System;
using static Mosk.System.DataBridge.Environment;
using static Mosk.Tests.Facade.Online;

namespace Mosk.Tests.Facade;

/// <summary>What happens to the servers must not cost the player anything.</summary>
public class KeptProgressTests
{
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
        game.Sandbox.Faults.ClearCalls();
        game.StartOverAtTitle();
        Assert.NotEqual(gems, game.Gems);
        game.SignInWithGoogle();
        game.StartOverAtTitle();

        Assert.Equal(gems, game.Gems);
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
        DraskHelper.DeleteFirebaseCustomToken();
        game.Restart();
        game.StartUp();
        Assert.NotEqual(user, game.UserId);
        var gems = game.EarnGems(7);

        Assert.True(game.Outcome(done => LoginManager.Instance.SocialLogin(LoginType.Google, done)));
        game.StartOverAtTitle();

        Assert.Equal((user, gems), (game.UserId, game.Gems));
    }

    static void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        else
            Directory.Delete(path, recursive: true);
    }

    // The one refusal that ends a call without a dialog.
    static void RefuseSaves(Play game) => game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Save", ErrorCode = "3025" });

    static int EarnUnsent(Play game)
    {
        game.Player.GetInventory().Add(Define.ITEM_KEY_JEWEL, 7);
        game.Step();
        return game.Gems;
    }

    static int GemsOnServer(Play game) =>
        PlayerData.Attribute.Parse(game.Await(() => DataBridge.LoadFromServer(game.UserId)).Text)
        .InventoryAttribute.Single(item => item.Key == Define.ITEM_KEY_JEWEL).Quantity;
}
