/*
 * Checks which account and which game the player ends up with after sign-ins, logouts, deletions
 * and failures of these. A typical test starts a game with Start, notes the user id and gems, acts
 * through LoginManager or Play, and goes back to the title, whose start-up logs in and loads the
 * game; then the id and gems are compared. Sandbox faults refuse a chosen call or drop its answer.
 * LoginManager, GameManager, DraskHelper and Api are reached statically, so a step acts on the
 * game that is running.
 */
using Cindra;
using Drask;
using Drask.Common.Network;
using Mosk.Desktop;
using Mosk.Sandbox;
using Mosk.System;
using static Mosk.Tests.Facade.Online;

namespace Mosk.Tests.Facade;

public class AccountTests
{
    static LoginType Login => LoginManager.Instance.CheckLogin();

    [Theory, MemberData(nameof(Locations), MemberType = typeof(Online))]
    public void Signing_in_again_after_a_logout_brings_back_the_game(DataBridge.Environment location)
    {
        using var game = Start(location);
        // Evaluated from left to right, so startingGems is read before the 7 are earned; EarnGems
        // returns the new total.
        var (user, startingGems, gems) = (game.UserId, game.Gems, game.EarnGems(7));
        Assert.True(game.SignInWithGoogle());
        game.StartOverAtTitle();
        Assert.Equal((LoginType.Google, user, gems), (Login, game.UserId, game.Gems));
        Assert.False(game.Outcome(done => LoginManager.Instance.SocialLogin(LoginType.Apple, done)));

        Assert.True(game.LogOut());
        // A logout removes the stored record except in a local game, where it must stay.
        Assert.Equal((LoginType.None, location == DataBridge.Environment.Local), (Login, game.StoredRecord is not null));
        game.StartOverAtTitle();
        Assert.NotEqual(user, game.UserId);
        Assert.Equal(startingGems, game.Gems);

        // The guest's game, which goes on changing behind the popup, must not reach the account taken over.
        Assert.True(game.SignInWithGoogle());
        game.Player.GetInventory().Add(Define.ITEM_KEY_JEWEL, 100);
        // Gives the change a second in which a save could go out, before the title loads the
        // account.
        game.Advance(1);
        game.StartOverAtTitle();
        Assert.Equal((user, gems), (game.UserId, game.Gems));
    }

    [Fact]
    public void A_sign_in_that_is_cancelled_or_fails_leaves_the_guest_playing_and_saving()
    {
        using var game = Start();
        game.Log.Expect("VaroCancelException", "사용자에 의해 취소되었습니다.", "got no answer", "[Google]");
        Assert.False(game.SignInWithGoogle("Cancel"));
        game.EarnGems(1);

        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Migration/MigrateGoogle", ErrorCode = "3025" });
        Assert.False(game.SignInWithGoogle());
        var (user, gems) = (game.UserId, game.EarnGems(1));

        game.StartOverAtTitle();
        Assert.Equal((LoginType.Guest, user, gems), (Login, game.UserId, game.Gems));
    }

    [Theory, MemberData(nameof(Locations), MemberType = typeof(Online))]
    public void A_deleted_account_is_gone_for_good(DataBridge.Environment location)
    {
        using var game = Start(location);
        var (user, startingGems) = (game.UserId, game.Gems);
        game.EarnGems(7);
        game.SignInWithGoogle();
        game.StartOverAtTitle();

        // Despite its name, this call deletes the Google account that is signed in.
        Assert.True(game.Outcome(LoginManager.Instance.DeleteAppleAccount));
        Assert.Equal((LoginType.None, null), (Login, game.StoredRecord));
        game.StartOverAtTitle();
        Assert.True(game.SignInWithGoogle());
        game.StartOverAtTitle();

        Assert.NotEqual(user, game.UserId);
        Assert.Equal(startingGems, game.Gems);
    }

    [Theory, MemberData(nameof(Locations), MemberType = typeof(Online))]
    public void A_deletion_that_gets_no_answer_keeps_the_account_and_can_be_tried_again(DataBridge.Environment location)
    {
        using var game = Start(location);
        game.SignInWithGoogle();
        game.StartOverAtTitle();
        // After the failed deletion the login counts as Guest, yet user and gems stay; a further
        // failure does not stand in the way, and the next try succeeds.
        FailToDelete();
        var (user, gems) = (game.UserId, game.EarnGems(7));

        game.Restart();
        game.StartUp();
        Assert.Equal((LoginType.Guest, user, gems), (Login, game.UserId, game.Gems));

        FailToDelete();
        Assert.True(game.Outcome(LoginManager.Instance.DeleteAppleAccount));

        void FailToDelete()
        {
            game.Sandbox.Faults.Add(new CallFault { Path = "/api.Auth/Delete", ErrorCode = "3025", Times = 1 });
            Assert.False(game.Outcome(LoginManager.Instance.DeleteAppleAccount));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deletion_that_a_quit_cuts_short_or_another_device_makes_leaves_nothing_to_inherit(bool isHere)
    {
        using var game = Start();
        game.Log.Expect("");
        var startingGems = game.Gems;
        game.EarnGems(7);
        if (isHere)
        {
            // With the answer dropped, the game cannot tell whether the deletion went through, and
            // is closed in that doubt.
            game.Sandbox.Faults.Add(new CallFault { Path = "/api.Auth/Delete", DropAnswer = true });
            LoginManager.Instance.DeleteAppleAccount(null);
            game.AwaitMessage();
        }
        else
        {
            // Deletes past LoginManager, as another device would, so the running game notes
            // nothing of it.
            game.Await(() => Api.Auth.DeleteAsync(DraskHelper.plenkLoginInfo!.plenk_AccToken, ""));
        }

        game.Restart();
        game.StartUp();

        Assert.Equal(startingGems, game.Gems);
    }

    [Fact]
    public void A_login_that_fails_after_a_take_over_does_not_send_the_guests_game_to_that_account()
    {
        using var game = StartAsGuestBesideAnAccount(out var account);
        game.SignInWithGoogle();
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Auth/Login", ErrorCode = "3025" });
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
        Assert.Equal("notice_network_error_desc", game.RunSplash());

        // Asks for a save while the guest's player is still loaded but the sign-in already points
        // to the other account. The faults are cleared before the message is closed, so that the
        // next login passes.
        game.Player.ReservedSave();
        game.Sandbox.Faults.ClearCalls();
        game.CloseMessage();
        game.StartUp();

        Assert.Equal(account, (game.UserId, game.Gems));
    }

    [Fact]
    public void A_start_up_waits_for_the_sign_in_that_a_return_to_the_title_interrupted()
    {
        using var game = StartAsGuestBesideAnAccount(out var account);
        LoginManager.Instance.SocialLogin(LoginType.Google, null);
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
        game.Until(() => game.Splash.State == UI.SplashWindow.eState.LoginProcess);
        // The sheet is still unanswered, so the start-up has to stand in LoginProcess for these
        // five seconds; going on would load the guest.
        game.Advance(5);

        game.PressOnSheet("Continue as Robin Tester");
        game.StartUp();

        Assert.Equal(account, (game.UserId, game.Gems));
    }

    [Fact]
    public void A_password_takes_over_its_account_and_the_ranks_answer_with_their_reasons()
    {
        using var game = Start();
        var account = game.Host.Service<Settings>().TestAccount.UserId;

        var login = game.Await(() => DraskHelper.PasswordLoginAsync(account, game.Sandbox.TestAccountPassword));

        Assert.Equal(account, login.AuthLoginResponse!.UserPublic.PublicUserId);
        Assert.Equal(login.AuthLoginResponse.GameAuthToken, Api.GetAuthToken());
        Assert.False(game.Log.Has(login.MigrateResponse!.OnetimeToken));
        Assert.Equal(new(true, ""), game.Await(() => DraskHelper.RankUpdateGradeAsync("boss_season_1", "boss_1")));
        // A refused rank call returns its reason as a value and does not throw.
        Assert.Equal(new(false, "SeasonNotFound"),
            game.Await(() => DraskHelper.RankUpdateAsync("none", DraskHelper.RankAddType.AddSum, 300, "", false)));
    }

    /// <summary>
    /// Makes an account with 7 earned gems, signs it in with Google and logs out, which leaves a
    /// new guest playing. The id and gems are noted before the sign-in, which keeps both. The
    /// caller disposes of the returned game.
    /// </summary>
    static Play StartAsGuestBesideAnAccount(out (string User, int Gems) account)
    {
        var game = Start();
        game.Log.Expect("got no answer");
        account = (game.UserId, game.EarnGems(7));
        game.SignInWithGoogle();
        game.StartOverAtTitle();
        game.LogOut();
        game.StartOverAtTitle();
        return game;
    }
}
