/*
 * Drives the dialog shown for a failed API call, first through a sandbox server that injects
 * faults and then by calling the error handler directly. In both parts the dialog must offer a
 * single retry text, and the back key must count as pressing that button. The waiting call or
 * decision is held as a task and awaited only after the dialog has been answered.
 */
using Cindra;
using Drask.Common.Network;
using Drask.Network;
using Mosk.Sandbox;
using Mosk.Tests.Facade;

namespace Mosk.Tests.Screens;

public sealed class ErrorDialogTests
{
    [Fact]
    public void A_call_that_is_retried_asks_each_time_with_one_button_which_the_back_key_answers_too()
    {
        using var game = Online.Start();
        game.Sandbox.Faults.Add(
            new CallFault { Path = "/api.System/GetServerTime", ErrorCode = "2003", ErrorAction = "retry", Times = 2 });
        var call = Api.System.GetServerTimeAsync();
        // The fault fires twice, so two answers use it up and the third attempt reaches the
        // server.
        foreach (var answer in (Action[])[game.Back, game.CloseMessage])
        {
            Assert.Contains("(2003)", game.AwaitMessage());
            AssertOneButton(game);
            answer();
        }
        Assert.NotNull(game.Await(() => call).Response);
        Assert.Null(game.Message);

        // After repeated time-outs the policy would also offer the way back to the title.
        var handler = new Mosk.ApiErrorHandler();
        var decision = handler.ExecuteAsync(new ApiError { IsTimeout = true }, retryCount: 1, default);
        Assert.Equal("Error Code : Timeout", game.AwaitMessage());
        AssertOneButton(game);
        game.Back();
        Assert.Equal(ErrorHandlerResult.Retry, game.Await(() => decision));
        Assert.Equal(eGAME_MODE.InGame, GameManager.Instance.CurrentMode?.mode);
    }

    static void AssertOneButton(Play game)
    {
        game.Advance(0.5);
        var buttons = SUIPanel.CurrentPanel!.Node.GetAllInChildren<SUIButton>(includeInactive: false);
        // Distinct folds repeated texts, so a second text such as a way back to the title would
        // fail the check.
        Assert.Equal(["btn_retry".ToLocalization()], buttons.SelectMany(button => button.Texts).Distinct());
    }
}
