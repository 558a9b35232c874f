namespace Cindra;

/// <summary>How far a quest, a daily mission or a day's missions have come. Saved by number.</summary>
public enum QuestState
{
    Progress = 0,
    ReadyComplete = 1,
    Completed = 2,
}
