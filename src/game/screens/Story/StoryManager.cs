namespace Mosk.UI;

/// <summary>Starts the story's scenes when their moment comes, each once per player, and plays their steps in order.</summary>
public sealed partial class StoryManager : ComponentSingleton<StoryManager>
{
    public const string Start = "start", End = "end";

    readonly Queue<Story> _reservedStory = [];
    bool _isInitialize;

    public void Initialize()
    {
        if (_isInitialize)
            return;
        _isInitialize = true;
        FireOn(Define.GAME_EVENT_KEY_START_TASK, Story.InvokeType.Task, Start);
        FireOn(Define.GAME_EVENT_KEY_COMPLETE_TASK, Story.InvokeType.Task, End);
        FireOn(Define.GAME_EVENT_KEY_START_QUEST, Story.InvokeType.Quest, Start);
        FireOn(Define.GAME_EVENT_KEY_COMPLETE_QUEST, Story.InvokeType.Quest, End);
        FireOn(Define.GAME_EVENT_KEY_MERGE, Story.InvokeType.Merge, Start);
    }

    /// <summary>Queues the scene of a trigger, unless there is none, it is still locked or the player has seen it.</summary>
    public void InvokeStoryGroup(Story.InvokeType InType, string? InParameter, string InTiming)
    {
        var scene = Story.GetAttribute(InType, InParameter, InTiming)
            ?? (InType == Story.InvokeType.Quest ? FindSceneForAnyQuest(InTiming) : null);
        if (scene is not { group.Count: > 0 } || !CheckValidate(scene.main))
            return;

        foreach (var step in scene.group)
        {
            _reservedStory.Enqueue(step);
            // A scene never plays twice, so its quests are saved along with that mark: quitting half-way loses none.
            if (step.eventType == Story.EventType.SpecialQuest)
                PlayerData.Instance.GetQuestSystem().RegisteredSpecialQuest(step.event_parameter);
        }
        PlayerData.Instance.AddUniqueEvent(Story.GenerateKey(scene.main));
        OnStartStoryProcess();
    }

    /// <summary>Whether the step's unlock rule is met.</summary>
    public bool CheckValidate(Story InStory) =>
        InStory.unlock_type.IsNullOrEmpty()
        || (InStory.unlock_type == "task" && PlayerData.Instance.GetQuestSystem().CheckCompletedTask(InStory.unlock_parameter));

    /// <summary>True for a special quest that is saved already, but whose step has not been told yet.</summary>
    public bool IsQuestUntold(string InQuestKey) => _reservedStory.Concat(_reservedSpecialQuestStory)
        .Any(step => step.eventType == Story.EventType.SpecialQuest && step.event_parameter == InQuestKey);

    Story.StoryAttribute? FindSceneForAnyQuest(string timing) => Story.GetAttributes(Story.InvokeType.AnyQuest).Find(scene =>
        scene.main.type == timing
        && !PlayerData.Instance.ContainsUniqueEvent(Story.GenerateKey(scene.main))
        && CheckValidate(scene.main));

    void FireOn(string gameEvent, Story.InvokeType type, string timing) => GameManager.Instance.RegisteredEvent(
        gameEvent, true, arguments => InvokeStoryGroup(type, arguments.FirstOrDefault() as string, timing));
}
