/*
 * Lays out one quest row: portrait, name, wanted items and reward on the left, and its state on
 * the right. Set fills the row and shows one of the three state nodes.
 */
namespace Mosk.UI;

partial class TaskPopupQuestCell
{
    readonly CardSurface _card = Card();
    readonly Picture _portrait = Picture(size: 104);
    readonly Label _questName = Label(Theme.CardTitle with { Align = Anchor.Left });
    readonly List<QuestResourceIcon> _resourceIcons = [new(72), new(72)];
    readonly QuestResourceIcon _rewardIcon = new(62);
    Node _request = null!, _questComplete = null!, _btnComplete = null!, _btnDisable = null!;

    /// <summary>
    /// The state nodes sit beside _request, not in it, so the fading of a finished request leaves
    /// its check mark at full strength.
    /// </summary>
    protected override Node Build() => _card.Sized(588, 132).With(
        _request = Group(
            Well().Sized(104).Pin(Anchor.Left, 12, 3).With(Group(_portrait).Fill().Clipped(Theme.WellRadius)),
            _questName.Sized(290, 30).Pin(Anchor.TopLeft, 130, -8),
            Row(8, [.. _resourceIcons, Picture("ui/arrow", 30), _rewardIcon]).Pin(Anchor.BottomLeft, 130, 17)).Fill(),
        _btnComplete = CallToAction.Button("hud_complete", OnClickComplete, 152, 60).Pin(Anchor.Right, -18, 2),
        _btnDisable = CallToAction.Waiting("hud_complete", 152, 60).Pin(Anchor.Right, -18, 2),
        _questComplete = Row(6, Picture("ui/check", 46), Text(Theme.Number, "task_done")).At(Anchor.Right, -94, 2));
}
