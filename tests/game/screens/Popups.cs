using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

/// <summary>What a player sees and presses inside a popup.</summary>
static class Popups
{
    extension(IElement view)
    {
        public List<string> Texts =>
            [.. view.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.Text).Where(text => text != "")];
    }

    extension(Play game)
    {
        /// <summary>The task popup's rows, from the top.</summary>
        public List<TaskPopupQuestCell> QuestRows => game.Scene.FindAll<TaskPopupQuestCell>(includeInactive: false);

        /// <summary>The button of the task popup's top row.</summary>
        public ThemedButton ReadyButton => game.QuestRows[0].Node.GetInChildren<ThemedButton>(includeInactive: false)!;

        public void Buy(IElement product) =>
            game.ClickAndSettle(product.Node.GetInChildren<PurchaseButton>(includeInactive: false)!);
    }
}
