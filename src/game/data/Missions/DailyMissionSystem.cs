namespace Mosk.System;

/// <summary>Makes each day's missions, follows their progress and completes them.</summary>
public sealed partial class DailyMissionSystem
{
    public enum eMissionType
    {
        Default = 0,
        Random = 1,
    }

    public enum eMissionCategory
    {
        Login = 0,
        ReceiveSpotReward = 1,
        Merge = 2,
        UseEnergy = 3,
        HaveResource = 4,
        DeliveryQuestResource = 5,
    }

    Attribute _attribute = new();
    ulong _dayChangeEventId;

    public void ImportAttribute(Attribute? InAttribute)
    {
        _attribute = InAttribute ?? new Attribute();

        // A mission that has left the table could be neither shown nor finished, and would hold up the day's reward.
        if (_attribute.missions.RemoveAll(mission => TableManager.Instance.Get<Daily_mission>(mission.key) is null) > 0)
            _attribute.RefreshDayState();
    }

    public Attribute ExportAttribute() => _attribute;

    /// <summary>Makes new missions when the day has changed, now and at every later midnight.</summary>
    public void CheckExpired()
    {
        if (!_attribute.missionDate.IsToday())
            CreateDailyMission();
        if (_dayChangeEventId == 0)
            _dayChangeEventId = GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_CHANGE_DAY, true, _ => CheckExpired());
    }

    /// <summary>A day whose reward was not claimed is played again as the same day of the cycle.</summary>
    public void CreateDailyMission()
    {
        var claimed = _attribute.dailyMissionState == QuestState.Completed;
        _attribute.day = Attribute.InCycle(_attribute.day + (claimed ? 1 : 0));
        _attribute.dailyMissionState = QuestState.Progress;
        _attribute.missionDate = GameManager.GetTime();

        var sequence = PlayerData.Instance.GetQuestSystem().GetCurrentTask()?.task_sequence ?? 0;
        var rows = TableManager.Instance.GetList<Daily_mission>().Values.ToLookup(row => row.type);
        var candidates = rows[eMissionType.Random].Where(row => row.unlock_at_task_sequence <= sequence).ToList();
        var drawn = Daily_mission.GetRandomMissions(Game_info.Of("daily_mission_random").ToInt(), candidates);
        var today = rows[eMissionType.Default].Concat(drawn);
        _attribute.missions = [.. today.Select(row => new Attribute.Mission { key = row.GetKey() })];

        RegisteredMissionEvents();
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, []);
    }

    public int GetMissionCount() => _attribute.missions.Count;

    public int GetCompleteMissionCount() => _attribute.missions.Count(mission => mission.state == QuestState.Completed);

    public bool HaveReadyCompleteMission() => _attribute.missions.Exists(mission => mission.state == QuestState.ReadyComplete);

    /// <summary>Has the current mode take what a ready mission asks for and pay its reward.</summary>
    public bool CompleteChildMission(Attribute.Mission InMission)
    {
        // The objects may have gone to a quest or another mission since they were counted.
        if (InMission.state == QuestState.ReadyComplete && InMission.GetMissionCategory() == eMissionCategory.HaveResource)
            RecountHeldResources();
        if (InMission.state != QuestState.ReadyComplete)
            return false;

        GameManager.Instance.CurrentMode?.CompleteDailyMission(InMission.key);

        // Taking the objects may have made the mission look unready again, but it has been paid.
        InMission.OnComplete();
        _attribute.OnCompleteChildMission(InMission);
        return true;
    }
}
