namespace Mosk;

/// <summary>The rules that open features as the story goes on.</summary>
public static class ContentsUnlock
{
    public enum Type
    {
        DailyMission = 0,
    }

    const string DailyMissionTaskKey = "20005";

    public static bool IsOpen(Type InType) =>
        InType == Type.DailyMission && PlayerData.Instance.GetQuestSystem().CheckCompletedTask(DailyMissionTaskKey);
}
