/*
 * Lays out the task popup: a summary card on top, then the scrolling list of quests and a button
 * back to the board. Build creates the nodes once, and Refresh fills them from the current task.
 * The quest list starts empty, as its rows are created under _questCellRoot when they are needed.
 */
namespace Mosk.UI;

partial class TaskPopup
{
    /// <summary>
    /// The list's height is fitted to its rows with this as the limit.
    /// </summary>
    const float Width = 588, MostListHeight = 580;

    readonly Picture _emblem = Picture(size: 124);
    readonly Label _taskName = Label(Theme.Heading with { Size = 31, Align = Anchor.Left });
    readonly Label _taskDescription = Label(Theme.Body with { Size = 20, Align = Anchor.Left });
    readonly Label _taskProgressDescription = Label(Theme.Caption with { Size = 19 });
    readonly Slider _taskProgressSlider = ProgressBar(392, 30);
    readonly List<QuestResourceIcon> _taskRewards = [new(72), new(72)];
    readonly Node _questCellRoot = Column(12);
    CardSurface _summary = null!;
    Scroller _list = null!;
    Node _buttonTaskCompleteEnable = null!, _buttonTaskCompleteDisable = null!, _gotoBoard = null!;

    /// <summary>
    /// The active finish button and the waiting one share the same spot and size, so ShowProgress
    /// must switch them as a pair, or both would show at once.
    /// </summary>
    protected override Node Build() => Popup(Frame("lobby_tasks", BackPress).At(0, -30).Column(12,
        _summary = Card().Sized(Width, 274).With(
            Showcase().Sized(148).Pin(Anchor.TopLeft, 14, -14).With(_emblem),
            _taskName.Sized(392, 42).Pin(Anchor.TopLeft, 180, -16),
            _taskDescription.Sized(392, 60).Pin(Anchor.TopLeft, 180, -60),
            _taskProgressSlider.Pin(Anchor.TopLeft, 180, -128).With(_taskProgressDescription),
            Row(10, [Text(Theme.CardTitle, "task_rewards").Sized(148, 40), Space(), .. _taskRewards])
                .Pin(Anchor.BottomLeft, 12, 24),
            _buttonTaskCompleteEnable = CallToAction.Button("hud_finish", OnCompleteTask, 204, 66)
                .Pin(Anchor.BottomRight, -18, 27),
            _buttonTaskCompleteDisable = CallToAction.Waiting("hud_finish", 204, 66).Pin(Anchor.BottomRight, -18, 27)),
        SectionHeading("task_requests", Width),
        _list = ScrollList(_questCellRoot).Wide(Width + 8),
        _gotoBoard = Button(Theme.Navigate, "btn_to_board", BackPress, 300)));
}
