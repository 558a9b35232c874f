using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

/// <summary>How a player gets to the lobby and around the task popup.</summary>
static class Visiting
{
    const double Motion = 0.4;

    extension(Play game)
    {
        /// <summary>The task popup's rows, from the top.</summary>
        public List<TaskPopupQuestCell> QuestRows => game.Scene.FindAll<TaskPopupQuestCell>(includeInactive: false);

        /// <summary>The button of the task popup's top row.</summary>
        public ThemedButton ReadyButton => game.QuestRows[0].Node.GetInChildren<ThemedButton>(includeInactive: false)!;

        public void ClickAndSettle(string text)
        {
            game.Click(text);
            game.Advance(Motion);
        }

        public void GoToLobby()
        {
            game.ClickAndSettle("Lobby");
            game.Until(() => SUIPanel.CurrentPanel is LobbyWindow);
            game.Advance(Motion);
        }
    }
}
