namespace Mosk.UI;

/// <summary>Shows how far the day's missions have come and opens their popup, by itself the first time on each day.</summary>
public sealed class DailyMissionButton : Component
{
    public const string DailyMissionPopupAutoActive = "daily_mission_popup_auto_active";
    const float AutoOpenDelay = 0.5f;

    readonly MissionProgress _progress = new(76, 20, Theme.Info.Edge);
    readonly CountdownLabel _remainTime = new(Theme.Caption with { Size = 16 }, StringUtils.GetTimeTextHMS_FIRST_2);
    readonly Node _redDot = Badge(size: 26);
    ulong _refreshEventId;

    public void SetActive(bool InActive)
    {
        Node.SetActive(InActive);
        if (!InActive)
            return;

        Refresh();
        if (_refreshEventId == 0)
        {
            _refreshEventId =
                GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, true, _ => Refresh());
        }
        OpenOnceADay();
    }

    public void OnClick() => UIManager.Instance.ShowPopup<DailyMissionPopup>();

    protected override Node Build() => Button(Theme.Info, OnClick, 18).Sized(128, 54).With(
        Picture("ui/calendar", 42).At(-44, 17).Rotated(6),
        _progress.At(19, 12),
        _remainTime.AtMost(112).At(2, -11),
        _redDot.At(Anchor.TopRight, -1, -2));

    protected override void OnLateUpdate() => _remainTime.Show(GameDay.SecondsLeft());

    void Refresh()
    {
        var missions = PlayerData.Instance.GetDailyMissionSystem();
        _progress.Set(missions.GetCompleteMissionCount(), missions.GetMissionCount());
        _redDot.SetActive(missions.HaveReadyCompleteMission());
    }

    void OpenOnceADay()
    {
        var stamps = PlayerData.Instance.GetTimeStampSystem();
        if (stamps.GetTime(DailyMissionPopupAutoActive, out var opened) && opened.IsToday())
            return;

        // The task that opens the missions also starts a scene, which the popup would cover.
        if (StoryManager.Instance.IsPlaying)
        {
            GameManager.DelayInvoke(() =>
            {
                if (Node.IsActiveInScene)
                    OpenOnceADay();
            }, AutoOpenDelay);
            return;
        }

        stamps.Set(DailyMissionPopupAutoActive, GameManager.GetTime());
        UIManager.Instance.ShowLoading();
        GameManager.DelayInvoke(() =>
        {
            UIManager.Instance.HideLoading();

            // A server error may have led back to the title in the meantime.
            if (GameManager.Instance.CurrentMode is { mode: not eGAME_MODE.Title })
                OnClick();
        }, AutoOpenDelay);
    }
}
