/*
 * Drives a game by clicks through the settings and through the test scene, and takes a picture at
 * each stop. The order of the steps matters, because a picture shows whatever the clicks before it
 * have left open. Each set has a game of its own, disposed at the end of the method.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Dev;

static class AccountShots
{
    /// <summary>The settings of a guest and of a signed-in player, and what their buttons open.</summary>
    [Shots]
    static void Settings(Studio studio)
    {
        using var game = new Play(studio.Play);
        game.StartUpPastOpening();
        game.OpenSettings();
        studio.Take(game, "settings");

        game.Click("setting_privacy".ToLocalization());
        // The sheet is awaited because its buttons are not there at once after the click.
        game.Until(() => Simulator.Sheet.Top?.Buttons.Any() == true);
        studio.Take(game, "settings-privacy");
        game.Back();
        game.Click("setting_social_acct_delete_title".ToLocalization());
        studio.Take(game, "settings-delete");
        game.Back();

        game.Click("setting_sign_in".ToLocalization());
        // Takes the first button that the sheet offers.
        game.AnswerSheet(Enumerable.FirstOrDefault);
        game.AwaitMessage();
        game.CloseMessage();
        // The start-up is played a second time after signing in, so the settings have to be opened
        // again.
        game.StartUpPastOpening();
        game.OpenSettings();
        game.Click(game.Scene.Find<GeneralSettingItem>()!);
        studio.Take(game, "settings-signed-in");
    }

    [Shots]
    static void TestScene(Studio studio)
    {
        using var game = Play.InTestScene(studio.Play);
        studio.Take(game, "dev-start");
        game.LogInToTestScene();
        game.Click("Get money");
        game.Ask("Gift list");
        studio.Take(game, "dev-popup");
        game.Click("Close");
        game.Click("Shop");
        studio.Take(game, "dev-shop");
        game.Click("Close");
        game.Click("Link");
        game.Scene.Find<Drask.Common.SamplePopupManager>()!.ShowToast("A toast hides itself after two seconds.");
        studio.Take(game, "dev-actions");
    }
}
