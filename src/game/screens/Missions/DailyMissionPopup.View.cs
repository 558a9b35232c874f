/*
 * Lays out the daily missions from top to bottom: today's gift with a strip for the next day's, a
 * heading with the time left, the mission list and a button to the board. Build assigns the nodes
 * declared without a value, so they can be used once it has run.
 */
namespace Mosk.UI;

partial class DailyMissionPopup
{
    const float Width = 588, BarWidth = 300;

    readonly List<RewardItem> _todayRewards = [new(92), new(92), new(92)];
    readonly List<RewardItem> _nextDayRewards = [new(62, framed: false), new(62, framed: false), new(62, framed: false)];
    readonly CountdownLabel _remainTime = new(Theme.PillText, StringUtils.GetTimeTextHMS_FIRST_2);
    /// <summary>
    /// The bar is as wide as the button that opens the gift and lies in the same place, so one must
    /// be hidden while the other shows.
    /// </summary>
    readonly MissionProgress _progressRoot = new(BarWidth, 32, Theme.Info.Edge);
    readonly Label _giftTitle = Label(Theme.Amount with { Size = 26 });
    readonly DailyGift _gift = new();
    readonly Node _cellRoot = Column(12);
    Node _completeButtonRoot = null!, _gotoBoard = null!, _empty = null!;
    Scroller _list = null!;

    /// <summary>
    /// The board button gets the same BackPress handler as the frame.
    /// </summary>
    protected override Node Build() => Popup(Frame("mission_title", BackPress).At(0, -52).Column(12,
        GiftCard(),
        SectionHeading("mission_heading", Width, TimerPill("shop_new_in", _remainTime)),
        ListWell(_list = ScrollList(_cellRoot).Sized(Width, 490))
            .With(_empty = EmptyState("mission_none", "ui/calendar").Floating()),
        _gotoBoard = Button(Theme.Navigate, "btn_to_board", BackPress, 300, 60)));

    /// <summary>
    /// The showcase takes 212 of the 296 in height, 10 below the top, which leaves 74 for the next
    /// day's gift.
    /// </summary>
    Node GiftCard() => Card().Sized(Width, 296).With(
        Showcase().Sized(Width - 20, 212).Pin(Anchor.Top, 0, -10).With(
            _gift.At(-174, 0),
            Group(
                _giftTitle.AtMost(340).At(0, 80),
                Row(12, [.. _todayRewards]).At(0, 11),
                _progressRoot.At(0, -72),
                _completeButtonRoot = CallToAction.Button("mission_open_gift", OnClickComplete, BarWidth).At(0, -72)).At(96, 0)),
        Text(Theme.CardTitle with { Color = Theme.Bark }, "mission_next_gift").AtMost(300).Pin(Anchor.BottomLeft, 26, 27),
        Row(14, [.. _nextDayRewards]).Pin(Anchor.BottomRight, -26, 9));
}
