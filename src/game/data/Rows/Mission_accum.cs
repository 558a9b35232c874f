namespace Mosk;

/// <summary>The reward of one day of the seven-day mission cycle, under the keys "day1" to "day7".</summary>
public sealed class Mission_accum : JsonDataBase
{
    public string key = "";
    public string reward_pack = "";

    public static List<Mission_accum> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.mission_accum);

    public override string GetKey() => key;

    public sealed class Group
    {
        public List<Mission_accum>? mission_accum;
    }
}
