namespace Cindra;

/// <summary>A popup's wooden frame with its snow, ribbon and close button. Its content goes into it like into any node.</summary>
public sealed class PopupFrame : Component
{
    readonly Node _trim;

    /// <param name="titleKey">Null when code sets the title.</param>
    /// <param name="onClose">Null for a popup without a close button.</param>
    public PopupFrame(string? titleKey, Action? onClose)
    {
        Title = Text(Theme.Title, titleKey).AtMost(270).At(0, 7);
        _trim = Group(
            Picture("ui/icicles").Sized(81, 42).At(Anchor.TopLeft, 58, -26),
            Picture("ui/snow_cap").At(Anchor.TopLeft, 61, -9),
            Picture("ui/ribbon").At(Anchor.Top, 0, 16).Blocking().With(Title)).Fill();
        if (onClose is not null)
            _trim.With(CloseButton = RoundButton("ui/close", onClose, 78).At(Anchor.TopRight, -24, -9).Named("Close"));
    }

    public Label Title { get; }
    public SUIButton? CloseButton { get; }

    protected override Node Build() => Painted("frame", Surfaces.Frame).Wide(660).Blocking().With(_trim);

    // By now the content is there: the trim goes over it, and a column without padding of its own gets the theme's.
    protected override void OnCreate()
    {
        _trim.BringToFront();
        if (Node.Get<Layout>() is { } layout && layout.Padding == default)
            layout.Padding = Theme.FramePadding;
    }
}
