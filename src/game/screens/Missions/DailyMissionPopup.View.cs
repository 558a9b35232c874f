namespace Mosk.UI;

partial class DailyMissionPopup
{
    const float Width = DailyMissionCell.Width, BarWidth = 300;

    readonly RewardItem[] _todayRewards = [new(92), new(92), new(92)];
    readonly RewardItem[] _nextDayRewards = [new(56, framed: false), new(56, framed: false), new(56, framed: false)];
    readonly CountdownLabel _remainTime = new(Theme.PillText, StringUtils.GetTimeTextHMS_FIRST_2);
    readonly MissionProgress _progressRoot = new(BarWidth, 32, Theme.Info.Edge);
    readonly DailyGift _gift = new();
    readonly Node _cellRoot = Column(12);
    Node _completeButtonRoot = null!, _gotoBoard = null!, _empty = null!;
    Scroller _list = null!;

    protected override Node Build() => Popup(Frame("mission_title", BackPress).At(0, -48).Column(10,
        GiftCard(),
        SectionHeading("mission_heading", Width, TimerPill("shop_new_in", _remainTime)),
        _list = ScrollList(_cellRoot).Sized(Width + 8, 500).With(_empty = EmptyState("mission_none", "ui/calendar")),
        _gotoBoard = Button(Theme.Navigate, "mission_to_board", BackPress, 300, 60)));

    Node GiftCard() => Card().Sized(Width, 296).With(
        Showcase().Sized(Width - 20, 212).Pin(Anchor.Top, 0, -10).With(
            _gift.At(-174, 0),
            Group(
                Text(Theme.Amount with { Size = 26 }, "mission_gift").AtMost(340).At(0, 80),
                Row(12, [.. _todayRewards]).At(0, 11),
                _progressRoot.At(0, -72),
                _completeButtonRoot = CallToAction.Button("mission_open_gift", OnClickComplete, BarWidth).At(0, -72)).At(96, 0)),
        Text(Theme.CardTitle with { Color = Theme.Bark }, "mission_next_gift").AtMost(300).Pin(Anchor.BottomLeft, 26, 27),
        Row(14, [.. _nextDayRewards]).Pin(Anchor.BottomRight, -26, 12));
}
