/*
 * Plays the account part of the settings popup: linking a guest to Google, signing out, deleting
 * the account, and the ways each can fall through. A game is identified by its user id and by the
 * layout of its board, which MakeAnObject first makes different from a new one. Successful changes
 * and failed sign-ins alike end in a message, after which ReturnThroughTitle starts the game up
 * and reopens the settings. The helpers therefore expect the settings to be open when they are
 * called.
 */
using Cindra;
using Drask;
using Mosk.Ingame;
using Mosk.Sandbox;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Tests.Facade;

public class SocialLoginItemTests
{
    const string Robin = "Continue as Robin Tester";

    static string? User => LoginManager.Instance.GetUserID();

    [Theory]
    [InlineData(DataBridge.Environment.Both)]
    [InlineData(DataBridge.Environment.Server)]
    [InlineData(DataBridge.Environment.Local)]
    public void A_linked_game_comes_back_after_logging_out_and_signing_in_again(DataBridge.Environment location)
    {
        using var game = StartInSettings(new() { Configure = settings => settings.Game.DataLocation = location });
        // The tuple is evaluated from left to right, so the id is the guest's, read before the
        // board is changed.
        var (owner, board) = (User, MakeAnObject(game));
        SignIn(game, Robin, "setting_social_acct_login");
        Assert.Equal((owner, board, LoginType.Google), (User, Layout(game), LoginManager.Instance.CheckLogin()));

        game.Click("Sign out");
        ReturnThroughTitle(game, "setting_social_acct_logout");
        // Both must differ here, or the match after the next sign-in would prove nothing.
        Assert.NotEqual(owner, User);
        Assert.NotEqual(board, Layout(game));

        SignIn(game, Robin, "setting_social_acct_login");
        Assert.Equal((owner, board), (User, Layout(game)));
        // A restart shows that the recovered game was also kept, not just held in memory.
        game.Restart();
        game.StartUpPastOpening();
        Assert.Equal((owner, board), (User, Layout(game)));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Make it fail")]
    public void A_sign_in_that_does_not_happen_leaves_the_guest_with_the_same_game(string answer)
    {
        using var game = StartInSettings();
        game.Log.Expect("Google", "Varo", "취소");
        var (guest, board) = (User, MakeAnObject(game));

        SignIn(game, answer, "setting_social_acct_login_failed");

        Assert.Equal((guest, board, LoginType.Guest), (User, Layout(game), LoginManager.Instance.CheckLogin()));
    }

    [Fact]
    public void A_deleted_account_is_gone_for_good()
    {
        using var game = StartInSettings();
        var (owner, board) = (User, MakeAnObject(game));
        SignIn(game, Robin, "setting_social_acct_login");

        AskToDelete(game);
        game.Click("Delete");
        ReturnThroughTitle(game, "setting_social_acct_deleted_desc");
        // The same Google account signs in again, so a link that survived the deletion would bring
        // back the old user and board.
        SignIn(game, Robin, "setting_social_acct_login");

        Assert.NotEqual(owner, User);
        Assert.NotEqual(board, Layout(game));
    }

    [Fact]
    public void A_deletion_that_is_declined_or_fails_leaves_the_game_where_it_is()
    {
        using var game = StartInSettings();
        var guest = User;
        AskToDelete(game);
        game.Back();
        Assert.False(UIManager.Instance.IsLoading);
        Assert.IsType<SettingPopup>(SUIPanel.CurrentPanel);

        game.Log.Expect("Leave");
        // The fault covers a single call, so the deletion fails but later calls go through.
        game.Sandbox.Faults.Add(new CallFault { Path = "/api/", HttpStatus = 500, Times = 1 });
        AskToDelete(game);
        game.Click("Delete");
        Assert.Equal("setting_social_acct_deleted_acct", game.AwaitMessage());
        game.CloseMessage();
        Assert.False(UIManager.Instance.IsLoading);

        // The board is changed only after the failed deletion, so finding it after the restart
        // shows that the account can still save.
        var board = MakeAnObject(game);
        game.Restart();
        game.StartUpPastOpening();
        Assert.Equal((guest, board), (User, Layout(game)));
    }

    static Play StartInSettings(PlayOptions? options = null)
    {
        var game = new Play(options ?? new());
        game.StartUpPastOpening();
        game.OpenSettings();
        return game;
    }

    /// <summary>Taps the generator, which sets this game apart from a new one, and returns the board.</summary>
    static string MakeAnObject(Play game)
    {
        // The settings are closed for the taps and opened again afterwards, so callers find the
        // screen as they left it.
        var before = Layout(game);
        game.Back();
        game.Advance(0.5);
        game.Tap(3, 4, times: 2);
        game.Advance(2);
        game.OpenSettings();
        Assert.NotEqual(before, Layout(game));
        return Layout(game);
    }

    /// <summary>
    /// Joins the object keys row by row: the cell at x 1, y 0 comes second, and the cell at x 0, y
    /// 1 follows the whole first row.
    /// </summary>
    static string Layout(Play game) => string.Join(',',
        from y in Enumerable.Range(0, IngameBoard.BOARD_SIZE_Y)
        from x in Enumerable.Range(0, IngameBoard.BOARD_SIZE_X)
        select game.Board.GetCell(x, y)!.ObjectKey);

    /// <summary>
    /// Stops at the open question; the caller declines it with Back or confirms it with Delete.
    /// </summary>
    static void AskToDelete(Play game)
    {
        game.Click("Delete account");
        Assert.Equal("setting_social_acct_delete_desc", game.AwaitMessage());
        game.Advance(0.5);
    }

    static void SignIn(Play game, string answer, string outcome)
    {
        game.Click("Sign in");
        Assert.True(UIManager.Instance.IsLoading);
        game.AnswerSheet(answer);
        ReturnThroughTitle(game, outcome);
    }

    /// <summary>
    /// Loading must have ended by the time the message shows, and the message must be closed before
    /// the start-up can run.
    /// </summary>
    static void ReturnThroughTitle(Play game, string outcome)
    {
        Assert.Equal(outcome, game.AwaitMessage());
        Assert.False(UIManager.Instance.IsLoading);
        game.CloseMessage();
        game.StartUpPastOpening();
        game.OpenSettings();
    }
}
