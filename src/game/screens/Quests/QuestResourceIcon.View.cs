/*
 * Builds the icon's nodes once, in the constructor, and keeps those that Set, SetComplete and
 * PlayFeedBack change later. Build only wraps the finished view in a click target and ties the
 * effect to it.
 */
namespace Mosk.UI;

partial class QuestResourceIcon
{
    readonly Node _view, _bgComplete, _markComplete;
    readonly Picture _icon;
    readonly Label _amount;
    readonly EffectPlayer _feedback_get_quest_resource;

    /// <param name="size">The side of its well.</param>
    public QuestResourceIcon(float size = 76)
    {
        // Invisible at rest and half as wide again as the well, 114 for a size of 76, so it shows
        // only while the effect plays.
        var flash = Picture("ui/star_burst", size * 1.5f).Faded(0);
        _view = Well(radius: size * 0.2f).Sized(size).With(
            _bgComplete = Well(Theme.ReadyWell, size * 0.2f).Fill().Hidden(),
            flash,
            _icon = Picture(size: size * 0.94f),
            _amount = Label(Theme.Outlined with { Size = MathF.Max(21, size * 0.3f) }).AtMost(size).Pin(Anchor.BottomRight, -4),
            _markComplete = Picture("ui/check", size * 0.46f).At(Anchor.BottomRight, -size * 0.13f, size * 0.24f).Hidden());
        _feedback_get_quest_resource = new EffectPlayer(new Effect(new Clip(nameof(FeedbackType.GetQuestResource), 0.3f)
            .Scale(_icon, 1.4f, 1, Ease.OutBack).Scale(flash, 0.5f, 1.2f).Fade(flash, 1, 0, Ease.InQuad)));
    }

    protected override Node Build() => Pressable(_view, OnClick).Having(_feedback_get_quest_resource);
}
