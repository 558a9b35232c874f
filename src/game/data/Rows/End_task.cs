namespace Mosk;

/// <summary>An endless task, drawn at random once the story's tasks are done.</summary>
public sealed class End_task : JsonDataBase
{
    public int key;
    public string imgName = "";
    public string task_name = "";
    public string task_desc = "";
    public string reward_item1 = "", reward_item2 = "";
    public int reward_amount1, reward_amount2;

    List<RewardAttribute> _rewards = [];

    public static List<End_task> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.end_task);

    public override string GetKey() => key.ToText();

    public override void Initialize() =>
        _rewards = RewardAttribute.FromSlots((reward_item1, reward_amount1), (reward_item2, reward_amount2));

    public List<RewardAttribute> GetRewards() => _rewards;

    /// <summary>This task as a story task of sequence 0, which is how the rest of the game sees it.</summary>
    public Game_task ToGameTask()
    {
        var task = new Game_task
        {
            key = key,
            imgName = imgName,
            task_name = task_name,
            task_desc = task_desc,
            reward_item1 = reward_item1,
            reward_item2 = reward_item2,
            reward_amount1 = reward_amount1,
            reward_amount2 = reward_amount2,
        };
        task.Initialize();
        return task;
    }

    public sealed class Group
    {
        public List<End_task>? end_task;
    }
}
