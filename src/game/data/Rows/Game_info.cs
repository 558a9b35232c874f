namespace Mosk;

/// <summary>A named tuning constant.</summary>
public sealed class Game_info : JsonDataBase
{
    public string key = "";
    public string constant_value_type = "";
    public string constant_value = "";

    int _intValue;
    float _floatValue;

    /// <summary>What each output of a current quest's category takes off a generator's draw total.</summary>
    public static int QUEST_RESOURCE_LOWER_CHANCE =>
        TableManager.Instance.Get<Game_info>(Object_list.QUEST_RESOURCE_LOWER_CHANCE)?.ToInt() ?? 0;

    /// <summary>The constant of that name, which the sheet must hold: <c>Game_info.Of("bubble_time").ToInt()</c>.</summary>
    public static Game_info Of(string InKey) => TableManager.Instance.Require<Game_info>(InKey);

    public static List<Game_info> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.game_info);

    public override string GetKey() => key;

    public override void Initialize()
    {
        constant_value.TryToInt(out _intValue);
        constant_value.TryToFloat(out _floatValue);
    }

    public int ToInt() => _intValue;

    public float ToFloat() => _floatValue;

    public sealed class Group
    {
        public List<Game_info>? game_info;
    }
}
