namespace Mosk.System;

/// <summary>The player's way through the tasks and their quests. The game modes take the objects and pay the rewards.</summary>
public sealed partial class QuestSystem
{
    Attribute _attribute = new();
    bool _isInitialize;

    public void ImportAttribute(Attribute InAttribute)
    {
        _attribute = InAttribute;
        if (_isInitialize)
            return;

        _isInitialize = true;
        GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_KEY_USE_STAMINA, true, OnUseStamina);
        GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_KEY_COMPLETE_TASK, true, ReportStaminaUsage);
    }

    public Attribute ExportAttribute() => _attribute;

    public bool ContainsCompleteQuest(string InQuestKey) => _attribute.CompleteQuestKey.Contains(InQuestKey);

    public bool CheckCompleteQuest(string InQuestKey) => ContainsCompleteQuest(InQuestKey);

    /// <summary>Whether the quest can still be handed in. Ask before taking its objects or paying its reward.</summary>
    public bool IsQuestOpen(string InQuestKey) =>
        Quest.GetQuestType(InQuestKey) == Quest.QuestType.Special
            ? _attribute.SpecialQuest.Contains(InQuestKey)
            : TableManager.Instance.Get<Quest>(InQuestKey) is { } quest
                && quest.task_key == _attribute.TaskKey
                && !ContainsCompleteQuest(InQuestKey);

    public void RegisteredSpecialQuest(string InQuestKey)
    {
        _attribute.SpecialQuest.Add(InQuestKey);
        PlayerData.Instance.ReservedSave();
    }

    public void CompleteSpecialQuest(string InQuestKey)
    {
        _attribute.SpecialQuest.Remove(InQuestKey);
        PlayerData.Instance.ReservedSave();
    }

    /// <summary>Records a quest whose objects have been taken. False, with nothing done, when it is not open.</summary>
    public bool CompleteQuest(string InQuestKey)
    {
        if (!IsQuestOpen(InQuestKey))
            return false;

        if (Quest.GetQuestType(InQuestKey) == Quest.QuestType.Special)
            CompleteSpecialQuest(InQuestKey);
        else
            _attribute.CompleteQuestKey.Add(InQuestKey);

        foreach (var resource in TableManager.Instance.Require<Quest>(InQuestKey).GetResources())
            Raise(Define.GAME_EVENT_KEY_DELIVERY_QUEST_RESOURCE, resource.GetKey());
        Raise(Define.GAME_EVENT_KEY_COMPLETE_QUEST, InQuestKey);
        Tracker.SendEvent(Tracker.QUEST_COMPLETE, Tracker.PARAM_SUBJECT, InQuestKey);
        return true;
    }

    static void Raise(string gameEvent, string? key) => GameManager.Instance.InvokeGameEvent(gameEvent, [key ?? ""]);

    void OnUseStamina(object[] arguments)
    {
        if (arguments is not [int amount])
            return;

        _attribute.TaskStaminaUsage += amount;
        PlayerData.Instance.ReservedSave();
    }

    void ReportStaminaUsage(object[] arguments)
    {
        var eventName = $"{Tracker.SPEND_ENERGY_PER_TASK}_{arguments.FirstOrDefault()}";
        Tracker.SendEvent(eventName, Tracker.PARAM_QUANTITY, _attribute.TaskStaminaUsage.ToText());
        _attribute.TaskStaminaUsage = 0;
        PlayerData.Instance.ReservedSave();
    }

    public sealed class Attribute
    {
        /// <summary>The quests of the current task that are done, in the order of completion.</summary>
        public List<string> CompleteQuestKey = [];
        public int LastCompleteTaskSequence;

        /// <summary>The current task's rewards have been paid: it was finished, and no task followed it.</summary>
        public bool ReceiveRewards;
        public string? TaskKey;
        public int TaskStaminaUsage;

        /// <summary>The special quests that are open.</summary>
        public List<string> SpecialQuest = [];
    }
}
