namespace Mosk;

/// <summary>A request for one or two board objects. A quest of no task is a special quest, opened by the story.</summary>
public sealed class Quest : JsonDataBase
{
    public enum QuestType
    {
        InTask = 0,
        Special = 1,
    }

    public int key;
    public string task_key = "";
    public string quest_name = "";
    public int sequence;

    /// <summary>Who asks: a picture among the portraits.</summary>
    public string portrait = "";
    public int resource1;
    public string resource2 = "";
    public string reward_item = "";
    public int reward_amount;

    static Dictionary<string, List<Quest>> _task => Host.Current.State<Index>().ByTask;

    public static List<Quest> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.quest);

    public override string GetKey() => key.ToText();

    public override void Initialize()
    {
        _task.TryAdd(task_key, []);
        _task[task_key].Add(this);
    }

    public static void Clear() => _task.Clear();

    /// <summary>A new list of the task's quests, in sheet order.</summary>
    public static List<Quest> GetQuests(string? InTaskKey) => [.. _task.GetValueOrDefault(InTaskKey ?? "") ?? []];

    public static QuestType GetQuestType(string InQuestKey) =>
        TableManager.Instance.Get<Quest>(InQuestKey) is { } quest && quest.task_key.IsNullOrEmpty()
            ? QuestType.Special
            : QuestType.InTask;

    /// <summary>The requested objects. A key without a row is left out.</summary>
    public List<Object_list> GetResources() =>
        [.. new[] { resource1.ToText(), resource2 }.Select(TableManager.Instance.Get<Object_list>).OfType<Object_list>()];

    public bool ContainsResource(string InObjectKey) => GetResources().Exists(row => row.GetKey() == InObjectKey);

    public List<RewardAttribute> GetReward() => [new(reward_item, reward_amount)];

    sealed class Index
    {
        public readonly Dictionary<string, List<Quest>> ByTask = [];
    }

    public sealed class Group
    {
        public List<Quest>? quest;
    }
}
