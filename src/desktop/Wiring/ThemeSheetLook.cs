/*
 * Builds the parts of the simulator's sheets from the game's own Kit and Theme, so a change to
 * either shows in the sheets too.
 */
using Cindra;
using Mosk.Simulator;
using static Mosk.Engine.Views;

namespace Mosk.Desktop;

/// <summary>Dresses the simulator's sheets like the game's own popups.</summary>
sealed class ThemeSheetLook : ISheetLook
{
    const float ButtonHeight = 68, ButtonTextWidth = 420;

    /// <summary>
    /// The title label is returned as well, so the caller can reach it without searching the frame.
    /// </summary>
    public (Node Window, Label Title) Frame(Action onClose)
    {
        var frame = Kit.Frame(null, onClose);
        return (frame, frame.Title);
    }

    public Node Paper() => Kit.Well(Theme.LightWell);

    public Label Heading(string text) => Label(Theme.Heading with { Wraps = true }, text);

    public Label Body(string text) => Label(Theme.Message with { Size = 24, Color = Theme.Bark }, text);

    public Label Note(string text) => Label(Theme.Body, text);

    public Node Button(string text, Action onClick, SheetButton kind)
    {
        // Kinds other than Primary and Danger look like navigation.
        var style = kind switch { SheetButton.Primary => Theme.Confirm, SheetButton.Danger => Theme.Danger, _ => Theme.Navigate };
        return Kit.Button(style, onClick).Named(text).Tall(ButtonHeight)
            .Row(0, Label(Theme.ButtonText, text).AtMost(ButtonTextWidth));
    }

    public Node Switch(bool isOn, Action<bool> onChange)
    {
        var toggle = Kit.Switch(onChange);
        // Kit.Switch takes only the callback, so the starting state is set afterwards.
        toggle.SetToggle(isOn);
        return toggle;
    }
}
