namespace Mosk.Ingame;

/// <summary>The card on which the heroine tells the player what to do.</summary>
static class AdviceCard
{
    public static Label NewText() => Label(Theme.Message with { Align = Anchor.Left, LineHeight = 1.25f });

    public static Node Around(Label text) => Card(radius: 26).Sized(620, 124).With(
        Well(radius: 20).Sized(98).At(Anchor.Left, 60, 3).With(
            Group(Picture("portraits/keeper", 98).Pin(Anchor.Bottom)).Fill().Clipped(20)),
        text.Fill(new Insets(126, 8, 20, 14)));
}
