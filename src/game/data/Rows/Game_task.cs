/*
 * Holds one sheet row per task, whose two reward slots Initialize turns into the list that
 * GetRewards hands out.
 */
namespace Mosk;

/// <summary>A task of the story. The next one is the task whose sequence is one higher.</summary>
public sealed class Game_task : JsonDataBase
{
    public int key;
    public int day_num;
    public string imgName = "";
    public string task_name = "";
    public string task_desc = "";
    /// <summary>
    /// QuestSystem looks for the last finished sequence plus one, so a gap ends the story: with 4
    /// done and no 5, it turns to End_task.
    /// </summary>
    public int task_sequence;
    public string reward_item1 = "", reward_item2 = "";
    public int reward_amount1, reward_amount2;

    List<RewardAttribute> _rewards = [];

    public static List<Game_task> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.game_task);

    public override string GetKey() => key.ToText();

    /// <summary>
    /// Needs the reward fields filled first, so End_task.ToGameTask calls it after copying them;
    /// until then GetRewards is empty.
    /// </summary>
    public override void Initialize() =>
        _rewards = RewardAttribute.FromSlots((reward_item1, reward_amount1), (reward_item2, reward_amount2));

    public List<RewardAttribute> GetRewards() => _rewards;

    public sealed class Group
    {
        public List<Game_task>? game_task;
    }
}
