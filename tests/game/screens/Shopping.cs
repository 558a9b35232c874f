/*
 * Adds steps and views to the game harness for tests that open, use and close selling popups. Most
 * steps end in ClickAndSettle, which clicks and then lets the popup's motion finish, so the next
 * step meets a screen at rest. Buttons are found by node name among the visible ones.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

/// <summary>What a player does, and sees, in the popups that sell something.</summary>
static class Shopping
{
    const double PopupMotion = 0.4;

    extension(IElement view)
    {
        public List<string> Texts =>
            [.. view.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.Text).Where(text => text != "")];
    }

    extension(Play game)
    {
        public void ClickAndSettle(IElement element)
        {
            game.Click(element);
            game.Advance(PopupMotion);
        }

        public void ClickTopBar(string counter) => game.ClickAndSettle(Button(TopMenu.Instance, counter));

        public void ClosePopup() => game.ClickAndSettle(Button(SUIPanel.CurrentPanel!, "Close"));

        public void Buy(IElement product) =>
            game.ClickAndSettle(product.Node.GetInChildren<PurchaseButton>(includeInactive: false)!);
    }

    /// <summary>
    /// Single throws when no visible button or more than one has the name, so a wrong screen fails
    /// here and not later.
    /// </summary>
    static SUIButton Button(IElement view, string name) =>
        view.Node.GetAllInChildren<SUIButton>(includeInactive: false).Single(button => button.Node.Name == name);
}
