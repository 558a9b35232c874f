namespace Cindra;

/// <summary>The parts that every screen is put together from, in the theme's look. Size and place them like any node.</summary>
public static partial class Kit
{
    /// <summary>A label that shows the text of a key and follows the language.</summary>
    public static Label Text(TextStyle style, string? key) =>
        Label(style, key.ToLocalization()).Having(new LocalizedLabel { LocalizationKey = key ?? "" });

    /// <summary>A popup's frame, 660 wide unless sized. Without a height it is as tall as its column.</summary>
    public static PopupFrame Frame(string? titleKey, Action? onClose) => new(titleKey, onClose);

    public static CardSurface Card(CardStyle? style = null, float radius = Theme.CardRadius) =>
        new(radius) { Style = style ?? Theme.PaperCard };

    /// <summary>A sunken place for an object or a text.</summary>
    public static WellSurface Well(WellStyle? style = null, float radius = Theme.WellRadius) =>
        new(radius) { Style = style ?? Theme.PaperWell };

    /// <summary>The blue, rayed backdrop of goods on sale.</summary>
    public static Surface Showcase() => Painted("showcase", Surfaces.Showcase);

    /// <summary>A small dark capsule around a label in <see cref="Theme.PillText"/>, as wide as that needs.</summary>
    public static Shape Pill(IElement content, SKColor? color = null) =>
        Shape(color ?? Theme.Bark, 13).Tall(26).Row(0, content).Padded(Insets.Of(13, 0));

    /// <summary>A capsule with a clock before a label in <see cref="Theme.PillText"/>.</summary>
    public static Shape TimerPill(Label time) =>
        Shape(Theme.Bark, 18).Tall(36).Row(5, Picture("ui/clock", 28), time).Padded(new Insets(Left: 5, Right: 13));

    /// <summary>A timer that says what it counts down to.</summary>
    public static Shape TimerPill(string captionKey, Label time) => TimerPill(Text(Theme.PillText, captionKey)).With(time);

    /// <summary>A red ball for a corner, around a count in <see cref="Theme.Caption"/> or an exclamation mark.</summary>
    public static Surface Badge(Label? count = null, float size = 30) =>
        Ball(Theme.Berry).Sized(size).Floating()
            .With((count ?? Label(new TextStyle(size * 0.66f, Theme.White), "!")).AtMost(size - 6));

    /// <summary>A tilted red label such as "Popular", around a label in <see cref="Theme.Caption"/>.</summary>
    public static Surface Tag(Label text, float height = 32)
    {
        text.Style = text.Style with { Outline = Theme.Danger.Edge };
        return Painted("tag", (canvas, box) => Surfaces.Button(canvas, box, Theme.Danger, 11))
            .Tall(height).Row(0, text).Padded(new Insets(18, 0, 18, 3)).Rotated(7).Floating();
    }

    /// <summary>Set its <c>Value</c>. A label in <see cref="Theme.Caption"/> added to it lies over the middle.</summary>
    public static Slider ProgressBar(float width, float height = 24, Hue? fill = null, SKColor? groove = null)
    {
        var bar = BarOf(fill ?? Theme.Leaf).Fill(2);
        return Track(groove ?? Theme.Groove).Sized(width, height).With(bar).Node.Add(new Slider(bar) { Value = 0 });
    }

    /// <summary>A heading, a rule, and at the right end perhaps a <see cref="TimerPill"/>.</summary>
    public static Node SectionHeading(string key, float width, IElement? trailing = null) =>
        new SectionLine(key, trailing).Sized(width, 40);

    /// <summary>Scrolls a row, column or grid by drag and wheel. Give it a size; the edge leaves room for shadows.</summary>
    public static Scroller ScrollList(Node content, Axis axis = Axis.Vertical)
    {
        if (content.Get<Layout>() is { } layout && layout.Padding == default)
            layout.Padding = new Insets(4, 6, 4, 10);
        return Scroller(axis, content);
    }

    /// <summary>A sunken, rimmed place around a <see cref="ScrollList"/>, whose cards then slide under an edge.</summary>
    public static WellSurface ListWell(Scroller list)
    {
        const float Radius = 14;
        list.Content.Padded(new Insets(10, 12, 10, 16));
        return Well(Theme.ListWell, Radius).Column(0, list,
            Painted("list rim", static (canvas, box) => canvas.Outline(box, Radius, Theme.Bark, 3)).Fill().Floating());
    }

    /// <summary>What a list shows when there is nothing in it.</summary>
    public static Node EmptyState(string key, string art = "ui/empty_box") =>
        Column(14, Picture(art, 132).Faded(0.9f), Text(Theme.Body with { Size = 23 }, key).Wide(440));

    public static Surface Ball(Hue hue) => Painted(("ball", hue), (canvas, box) => Surfaces.Ball(canvas, box, hue));

    /// <summary>A dark, outlined groove with round ends.</summary>
    public static Surface Track(SKColor color) => Painted(("track", color), (canvas, box) => Surfaces.Track(canvas, box, color));

    /// <summary>A surface of a screen's own, painted with <see cref="Brush"/> once per size.</summary>
    /// <param name="look">A name, or a tuple of all that the painting depends on.</param>
    /// <param name="paint">Paints the box, y pointing down, and may reach 16 beyond it.</param>
    public static Surface Painted(object look, Action<SKCanvas, SKRect> paint) =>
        new() { Sprite = Surface.SpriteOf(look, paint) };

    internal static Surface BarOf(Hue hue) =>
        new BarSurface { Sprite = Surface.SpriteOf(("bar", hue), (canvas, box) => Surfaces.Bar(canvas, box, hue)) };
}
