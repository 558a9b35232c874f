/*
 * Shows one mission and works out where it belongs in the list. Set takes the texts, progress,
 * reward, style and button from the mission's row and state, and stores a priority for sorting. A
 * click on the claim button returns the mission through the callback, so after a change of state
 * Set has to run again.
 */
using Mission = Mosk.System.DailyMissionSystem.Attribute.Mission;

namespace Mosk.UI;

/// <summary>One mission in the list: what it asks, how far it has come, and what it pays.</summary>
public sealed class DailyMissionCell : Component
{
    const int Rank = 10_000;

    /// <summary>The higher it is, the nearer the top the cell stands.</summary>
    public int priority;

    /// <summary>
    /// The card and its well are kept as fields because Set restyles them for each state.
    /// </summary>
    readonly CardSurface _card = Card();
    readonly WellSurface _well = Well();
    readonly Picture _missionIcon = Picture(size: 66);
    readonly Label _name = Label(Theme.CardTitle with { Align = Anchor.Left });
    readonly MissionProgress _progress = new(238, 26);
    readonly RewardItem[] _rewards = [new(76, framed: false)];

    /// <summary>What stands at the right end in each <see cref="QuestState"/>.</summary>
    Node[] _buttons = [];
    Mission? _mission;
    Action<Mission>? _completeCallback;

    public void Set(Mission InMission, Action<Mission>? InCompleteCallbcak)
    {
        (_mission, _completeCallback) = (InMission, InCompleteCallbcak);
        var row = InMission.GetDailyMissionData();
        _name.Text = row.mission_name.ToLocalization();
        // A count beyond the goal is cut to it, so 7 of 5 shows as 5 of 5. Clamp throws if the
        // goal is negative.
        _progress.Set(Math.Clamp(InMission.count, 0, row.count), row.count);
        _missionIcon.Sprite = row.imgName.ToIcon();
        foreach (var view in _rewards)
            view.Set(new RewardAttribute(row.reward_item, row.reward_amount));
        // The state's number is the index of the view to show; the others are hidden.
        for (var i = 0; i < _buttons.Length; i++)
            _buttons[i].SetActive(i == (int)InMission.state);

        (var rank, _card.Style, _well.Style) = InMission.state switch
        {
            QuestState.ReadyComplete => (3, Theme.ReadyCard, Theme.ReadyWell),
            QuestState.Progress => (2, Theme.PaperCard, Theme.PaperWell),
            _ => (1, Theme.SpentCard, Theme.PaperWell),
        };
        // The state outweighs the key, whose remainder stays below Rank. A ready mission with key
        // 15 gets 30015, and one in progress with key 9999 gets 29999.
        priority = rank * Rank + row.key % Rank;
    }

    public void OnClickComplete()
    {
        if (_mission is not null)
            _completeCallback?.Invoke(_mission);
    }

    protected override Node Build()
    {
        // This order must match the numbers of QuestState, because Set picks by index.
        _buttons =
        [
            Column(0, Picture("ui/hourglass", 36), Text(Theme.Body with { Size = 16 }, "mission_under_way").AtMost(116)),
            CallToAction.Button("mission_claim", OnClickComplete, 116),
            Picture("ui/check", 54),
        ];
        return _card.Sized(566, 96).With(
            _well.Sized(74).At(Anchor.Left, 47, 2).With(_missionIcon),
            _name.Sized(248, 30).Pin(Anchor.Left, 98, 21),
            _progress.Pin(Anchor.Left, 98, -13),
            _rewards[0].At(Anchor.Right, -180, 2),
            Group([.. _buttons]).At(Anchor.Right, -72, 3));
    }
}
