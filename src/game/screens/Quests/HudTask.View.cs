/*
 * Builds the task card: a painted title band, an emblem, a progress bar and a finish button that
 * starts hidden. Build assigns _completeButton, so the CompleteButton property has a node to give
 * only afterwards.
 */
namespace Mosk.UI;

partial class HudTask
{
    const float Width = 128, Height = 124, BandHeight = 36, Radius = 18;

    static readonly TextStyle TitleStyle = Theme.Caption with { Outline = Theme.Navigate.Edge, Wraps = true, LineHeight = 1 };

    readonly Label _taskTitle = Label(TitleStyle).Sized(Width - 12, BandHeight - 3), _taskProgress = Label(Theme.Caption);
    readonly Picture _emblem = Picture(size: 54);
    readonly Slider _taskSlider = ProgressBar(110);
    Node _completeButton = null!;

    public Node CompleteButton => _completeButton;

    protected override Node Build() => Card(radius: Radius).Sized(Width, Height).With(
        Painted("task band", PaintBand).Sized(Width, BandHeight).Pin(Anchor.Top).With(_taskTitle),
        _emblem.At(0, 0),
        _taskSlider.At(Anchor.Bottom, 0, 23).With(_taskProgress),
        _completeButton = CallToAction.Button("hud_finish", OnClickComplete, width: 120).At(Anchor.Bottom, 0, 16).Hidden());

    static void PaintBand(SKCanvas canvas, SKRect box)
    {
        // A full-height card is painted but clipped to the band, which gives the band the card's
        // rounded upper corners and a straight lower edge.
        var card = box with { Bottom = box.Top + Height };
        canvas.Save();
        // Four extra units at the sides and top leave room for the outline; the bottom stays
        // exact.
        canvas.ClipRect(SKRect.Inflate(box, 4, 0) with { Top = box.Top - 4 });
        // The second colour is reached at 36 / 124, about 0.29 of the card, which is the band's
        // lower edge.
        canvas.Fill(card, Radius, [Theme.Teal.Base, Theme.Teal.Shade], [0, BandHeight / Height]);
        canvas.Outline(card, Radius, Theme.Ink, 3);
        canvas.Restore();
        // Drawn after Restore, because the clip would cut off the line's lower half.
        canvas.Line($"M{box.Left} {box.Bottom}H{box.Right}", Theme.Ink, 2);
    }
}
