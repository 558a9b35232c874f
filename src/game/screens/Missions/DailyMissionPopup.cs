/*
 * Shows the day's missions out of the player's DailyMissionSystem and redraws everything in
 * Refresh. OnShow subscribes Refresh to the dirty-mission event, and OnHide unsubscribes with the
 * id that OnShow kept. A cell's claim runs through OnCompleteChildMission, which changes the
 * system and raises that event. The gift runs through OnClickComplete, which hands out the rewards
 * and calls Refresh itself.
 */
using Mission = Mosk.System.DailyMissionSystem.Attribute.Mission;

namespace Mosk.UI;

/// <summary>The day's missions, each with its reward to claim, and the gift for claiming them all.</summary>
public sealed partial class DailyMissionPopup : SUIPanel
{
    internal const string _cellPath = "UI/UIElement/DailyMissionCell";
    const string CellPool = "daily_mission_cell";

    readonly List<DailyMissionCell> _cells = [];
    ulong _dayChangeEventId;
    /// <summary>
    /// Lives for one Refresh: OnClickComplete sets it and Refresh clears it, so a later redraw of a
    /// completed day shows the gift as received without celebrating again.
    /// </summary>
    bool _isPlayCompleteAnimation;

    static DailyMissionSystem Missions => PlayerData.Instance.GetDailyMissionSystem();
    static DailyMissionSystem.Attribute Day => Missions.ExportAttribute();

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        _dayChangeEventId = GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, true, _ => Refresh());
        _gotoBoard.SetActive(GameMode.Ingame.Current is not null);
        _list.ScrollTo(0);
        Refresh();
    }

    public override void OnHide()
    {
        base.OnHide();
        GameManager.Instance.UnregisteredEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, _dayChangeEventId);
        _gift.Rest();
    }

    public void OnClickComplete()
    {
        // A click in any state but ReadyComplete gives no rewards and changes nothing.
        if (Day.dailyMissionState != QuestState.ReadyComplete)
            return;

        Day.OnCompleteDailyMission();
        Day.GetRewards().ForEach(reward => GameManager.Instance.CurrentMode?.ReceiveReward(reward, null));
        "task_complete".ToPlayAudio();
        // Must be set before Refresh, which reads it to choose the celebration.
        _isPlayCompleteAnimation = true;
        Refresh();
    }

    protected override void OnLateUpdate() => _remainTime.Show(GameDay.SecondsLeft());

    void OnCompleteChildMission(Mission InMission)
    {
        // A refused claim ends here, with no event and no sound.
        if (!Missions.CompleteChildMission(InMission))
            return;

        // The event refreshes this popup and the button behind it.
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION);
        "quest_complete".ToPlayAudio();
    }

    void Refresh()
    {
        var state = Day.dailyMissionState;
        _progressRoot.Set(Missions.GetCompleteMissionCount(), Missions.GetMissionCount());
        _progressRoot.Node.SetActive(state != QuestState.ReadyComplete);
        _completeButtonRoot.SetActive(state == QuestState.ReadyComplete);
        _giftTitle.Text = (state == QuestState.Progress ? "mission_gift" : "mission_gift_earned").ToLocalization();
        if (state == QuestState.Completed)
            _gift.ShowReceived(celebrate: _isPlayCompleteAnimation);
        else
            _gift.ShowWaiting();
        _isPlayCompleteAnimation = false;

        _todayRewards.ShowEach(Day.GetRewards(), (view, reward) => view.Set(reward));
        _nextDayRewards.ShowEach(Day.GetNextDayRewards(), (view, reward) => view.Set(reward));
        RefreshCells();
    }

    void RefreshCells()
    {
        var pool = SceneObjectPool.CreatePool(
            CellPool, () => ResourceManager.Instance.Create(_cellPath, _cellRoot), 8, _cellRoot);
        _cells.Refill(pool, _cellRoot, Day.missions, (cell, mission) => cell.Set(mission, OnCompleteChildMission));
        // Each call puts a cell in front of those moved before it, so priorities 3, 1, 2 are moved
        // as 3, 2, 1 and the lowest ends up frontmost. The sort yields a new sequence and leaves
        // _cells in its own order.
        foreach (var cell in _cells.OrderByDescending(cell => cell.priority))
            cell.Node.BringToFront();
        _empty.SetActive(_cells.Count == 0);
    }
}
