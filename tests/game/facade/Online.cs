using Cindra;
using Drask;
using Mosk.Desktop;
using Mosk.Simulator;
using Mosk.System;

namespace Mosk.Tests.Facade;

/// <summary>A game that has started against its sandbox. Its gems stand for the player's progress.</summary>
static class Online
{
    public static TheoryData<DataBridge.Environment> Locations => [.. Enum.GetValues<DataBridge.Environment>()];

    public static Play Start(DataBridge.Environment location = DataBridge.Environment.Both, Action<Settings>? configure = null) =>
        Play.ThroughStartUp(new()
        {
            Configure = settings =>
            {
                settings.Game.DataLocation = location;
                configure?.Invoke(settings);
            },
        });

    extension(Play game)
    {
        public int Gems => game.Count(Define.ITEM_KEY_JEWEL);

        /// <summary>Adds gems, waits until they are saved everywhere, and returns the new count.</summary>
        public int EarnGems(int count)
        {
            game.Player.GetInventory().Add(Define.ITEM_KEY_JEWEL, count);
            Assert.True(game.Await(game.Player.SaveAsync));
            return game.Gems;
        }

        public void PressOnSheet(string button)
        {
            game.Until(() => Sheet.Top?.Buttons.Any() == true);
            Sheet.Top!.Press(button);
        }

        /// <summary>
        /// Starts an operation that answers by callback, presses a button of the sheet it opens, and returns the answer.
        /// </summary>
        public bool Outcome(Action<Action<bool>> start, string? sheetButton = null)
        {
            bool? outcome = null;
            start(answer => outcome = answer);
            if (sheetButton is not null)
                game.PressOnSheet(sheetButton);
            game.Until(() => outcome is not null);
            return outcome == true;
        }

        public bool SignInWithGoogle(string button = "Continue as Robin Tester") =>
            game.Outcome(done => LoginManager.Instance.SocialLogin(LoginType.Google, done), button);

        public bool LogOut() => game.Outcome(done => LoginManager.Instance.SocialLogout(LoginType.Google, done));

        public void StartOverAtTitle()
        {
            GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
            game.StartUp();
        }
    }
}
