namespace Mosk;

/// <summary>A mission that is handed out every day, or drawn for a day by weight.</summary>
public sealed class Daily_mission : JsonDataBase
{
    public int key;
    public int mission_type;
    public int gacha_rate;
    public string mission_name = "";
    public string mission_category = "";

    /// <summary>The object that the mission is about. For merges and deliveries, empty means any.</summary>
    public string parameter = "";
    public int count;
    public string imgName = "";
    public string reward_item = "";
    public int reward_amount;
    public int unlock_at_task_sequence;

    public DailyMissionSystem.eMissionType type { get; private set; }

    public DailyMissionSystem.eMissionCategory category { get; private set; }

    public static List<Daily_mission> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.daily_mission);

    public override string GetKey() => key.ToText();

    public override void Initialize()
    {
        type = mission_type == 2 ? DailyMissionSystem.eMissionType.Random : DailyMissionSystem.eMissionType.Default;
        category = mission_category.ToEnum<DailyMissionSystem.eMissionCategory>();
    }

    /// <summary>Draws up to that many missions, taking each out of <paramref name="InMissions"/>.</summary>
    public static List<Daily_mission> GetRandomMissions(int InCount, List<Daily_mission> InMissions)
    {
        var drawn = new List<Daily_mission>();
        while (drawn.Count < InCount && GetRandomMission(InMissions) is >= 0 and var index)
        {
            drawn.Add(InMissions[index]);
            InMissions.RemoveAt(index);
        }

        return drawn;
    }

    /// <summary>The position of one mission drawn by weight, or -1.</summary>
    public static int GetRandomMission(List<Daily_mission> InMissions) =>
        WeightedDraw.Pick(InMissions.Select(mission => mission.gacha_rate), InMissions.Sum(mission => mission.gacha_rate));

    public sealed class Group
    {
        public List<Daily_mission>? daily_mission;
    }
}
