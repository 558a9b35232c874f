namespace Mosk;

/// <summary>One step of a story scene. The steps that share a trigger, its key and its timing form a scene.</summary>
public sealed class Story : JsonDataBase
{
    public enum InvokeType
    {
        Task = 0,
        Merge = 1,
        Quest = 2,
        AnyQuest = 3,
        BubbleTutorial = 4,
    }

    public enum EventType
    {
        None = 0,
        Background = 1,
        SpecialQuest = 2,
    }

    public int key;
    public string invoke_type = "";
    public int invoke_parameter;

    /// <summary>The timing within the trigger: "start" or "end".</summary>
    public string type = "";
    public string unlock_type = "", unlock_parameter = "";
    public int story_group;
    public int sequence;
    public string start_location = "", end_location = "";
    public string event_type = "", event_parameter = "";

    /// <summary>The speaker: a picture among the portraits, and the text "speaker_" followed by it.</summary>
    public string portrait = "";
    public string memo_string = "", dialogue_string = "";

    public InvokeType invokeType { get; private set; }

    public EventType eventType { get; private set; }

    static OrderedDictionary<string, StoryAttribute> _attributes => Host.Current.State<Index>().Scenes;

    public static List<Story> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.story);

    public override string GetKey() => key.ToText();

    public override void Initialize()
    {
        invokeType = invoke_type.ToEnum<InvokeType>();
        eventType = event_type.ToEnum<EventType>();

        var sceneKey = GenerateKey(this);
        _attributes.TryAdd(sceneKey, new StoryAttribute());
        var steps = _attributes[sceneKey].group;
        steps.Insert(steps.FindLastIndex(step => step.sequence <= sequence) + 1, this);
    }

    public static void Clear() => _attributes.Clear();

    public static string GenerateKey(Story InStory) =>
        $"{InStory.invoke_type}_{InStory.invoke_parameter.ToText()}_{InStory.type}";

    public static string GenerateKey(InvokeType InInvokeType, string? InParameter, string InTiming) =>
        $"{InInvokeType}_{InParameter}_{InTiming}";

    /// <summary>The scene of that key, unless the player has seen it.</summary>
    public static StoryAttribute? GetAttribute(string InKey) =>
        PlayerData.Instance.ContainsUniqueEvent(InKey) ? null : _attributes.GetValueOrDefault(InKey);

    public static StoryAttribute? GetAttribute(InvokeType InInvokeType, string? InParameter, string InTiming) =>
        GetAttribute(GenerateKey(InInvokeType, InParameter, InTiming));

    /// <summary>Every scene of a trigger, seen or not.</summary>
    public static List<StoryAttribute> GetAttributes(InvokeType InInvokeType) =>
        [.. _attributes.Values.Where(scene => scene.main.invokeType == InInvokeType)];

    /// <summary>A scene: its steps in ascending sequence.</summary>
    public sealed class StoryAttribute
    {
        public readonly List<Story> group = [];

        public Story main => group[0];
    }

    sealed class Index
    {
        public readonly OrderedDictionary<string, StoryAttribute> Scenes = [];
    }

    public sealed class Group
    {
        public List<Story>? story;
    }
}
