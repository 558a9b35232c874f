/*
 * Builds the parts of a sheet from plain coloured shapes and labels, with Clickable turning a
 * callback into a component that handles clicks.
 */
using Mosk.Simulator;
using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Desktop;

// PENDING(sdkcore): plain shapes until the theme is there.
sealed class ThemeSheetLook : ISheetLook
{
    static readonly TextStyle Text = new(26, SKColors.Black) { Wraps = true };

    /// <summary>
    /// The title and the close button are both floating, pinned to the frame's top edge and top
    /// right corner.
    /// </summary>
    public Node Frame(string title, Action onClose) => Shape(SKColors.Wheat, 30).With(
        Label(Text, title).Pin(Anchor.Top, 0, -20).Floating(),
        Button("X", onClose, SheetButton.Danger).Wide(72).At(Anchor.TopRight).Floating());

    public Label Heading(string text) => Label(Text with { Size = 34 }, text);

    public Label Body(string text) => Label(Text, text);

    public Label Note(string text) => Label(Text with { Size = 18 }, text);

    public Node Button(string text, Action onClick, SheetButton kind) =>
        Shape(SKColors.Teal, 20).Tall(72).Having(new Clickable(onClick)).With(Label(Text, text));

    /// <summary>
    /// The lambda captures the isOn parameter, which thus holds this switch's state between clicks:
    /// starting from false, the first click passes true and the second false.
    /// </summary>
    public Node Switch(bool isOn, Action<bool> onChange) => Button("?", () => onChange(isOn = !isOn), default).Wide(90);

    sealed class Clickable(Action onClick) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => onClick();
    }
}
