namespace Mosk;

/// <summary>A player level: the experience that finishes it and what finishing it gives.</summary>
public sealed class Level : JsonDataBase
{
    public int key;
    public int level;
    public int level_exp;
    public string reward_item1 = "", reward_item2 = "", reward_item3 = "";
    public int reward_amount1, reward_amount2, reward_amount3;

    static List<Level> _levels => Host.Current.State<Index>().Levels;

    public static List<Level> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.level);

    public override string GetKey() => key.ToText();

    public override void Initialize()
    {
        if (level <= 0)
            return;

        _levels.Insert(_levels.FindLastIndex(other => other.level <= level) + 1, this);
    }

    public static void Clear() => _levels.Clear();

    /// <summary>The row at a position of the ascending list, counting from 0.</summary>
    public static Level? GetLevel(int InLevel) => _levels.ElementAtOrDefault(InLevel);

    /// <summary>Every row with a level above 0, in ascending order.</summary>
    public static List<Level> GetLevelInfo() => _levels;

    public List<RewardAttribute> GetRewards() =>
        RewardAttribute.FromSlots((reward_item1, reward_amount1), (reward_item2, reward_amount2), (reward_item3, reward_amount3));

    sealed class Index
    {
        public readonly List<Level> Levels = [];
    }

    public sealed class Group
    {
        public List<Level>? level;
    }
}
