namespace Mosk.System;

partial class QuestSystem
{
    /// <summary>The funnel events of the first story tasks, by sequence.</summary>
    static readonly Dictionary<int, (string Start, string End)> AttributionEvents = new()
    {
        [2] = (Tracker.NRU_PLAY_TASK02_START, Tracker.NRU_PLAY_TASK02_END),
        [3] = (Tracker.NRU_PLAY_TASK03_START, Tracker.NRU_PLAY_TASK03_END),
        [4] = (Tracker.NRU_PLAY_TASK04_START, Tracker.NRU_PLAY_TASK04_END),
        [5] = (Tracker.NRU_PLAY_TASK05_START, Tracker.NRU_PLAY_TASK05_END),
        [6] = (Tracker.NRU_PLAY_TASK06_START, Tracker.NRU_PLAY_TASK06_END),
    };

    public Game_task? GetCurrentTask() =>
        TableManager.Instance.Get<Game_task>(_attribute.TaskKey)
        ?? TableManager.Instance.Get<End_task>(_attribute.TaskKey)?.ToGameTask();

    /// <summary>Reports whether all quests of the current task are done, how many it has and how many are done.</summary>
    public void GetTaskState(Action<bool, int, int>? InCallback)
    {
        var total = Quest.GetQuests(_attribute.TaskKey).Count;
        var done = _attribute.CompleteQuestKey.Count;
        InCallback?.Invoke(total == done, total, done);
    }

    /// <summary>Whether a story task has been completed. An endless task never has.</summary>
    public bool CheckCompletedTask(string? InTask) =>
        TableManager.Instance.Get<Game_task>(InTask) is { } task && _attribute.LastCompleteTaskSequence >= task.task_sequence;

    /// <summary>Finishes the current task, starts the next one, and then hands over the finished task's rewards.</summary>
    public void CompleteTask(Action<List<RewardAttribute>>? InRewardCallback)
    {
        Raise(Define.GAME_EVENT_KEY_COMPLETE_TASK, _attribute.TaskKey);

        var finished = GetCurrentTask();
        if (TableManager.Instance.Get<Game_task>(_attribute.TaskKey) is { } storyTask)
            RecordStoryProgress(storyTask.task_sequence);

        var alreadyPaid = _attribute.ReceiveRewards;
        if (FindNextTaskKey() is { } next)
            StartTask(next);
        else
            _attribute.ReceiveRewards = true;

        if (!alreadyPaid)
            InRewardCallback?.Invoke([.. finished?.GetRewards() ?? []]);
    }

    void RecordStoryProgress(int sequence)
    {
        _attribute.LastCompleteTaskSequence = sequence;
        if (AttributionEvents.TryGetValue(sequence, out var finished))
            Tracker.SendEvent(finished.End);
        if (AttributionEvents.TryGetValue(sequence + 1, out var next))
            Tracker.SendEvent(next.Start);
    }

    string? FindNextTaskKey()
    {
        var sequence = _attribute.LastCompleteTaskSequence + 1;
        if (TableManager.Instance.GetList<Game_task>().Values.FirstOrDefault(task => task.task_sequence == sequence) is { } next)
            return next.GetKey();

        var endless = TableManager.Instance.GetList<End_task>();
        return endless.Count == 0 ? null : endless.Keys.ElementAt(Host.Current.Random.Next(endless.Count));
    }

    void StartTask(string taskKey)
    {
        _attribute.TaskKey = taskKey;
        _attribute.CompleteQuestKey.Clear();
        _attribute.ReceiveRewards = false;

        // The opening scene's background is the player's from now on, even if the game closes before the scene is told.
        foreach (var step in Story.GetAttribute(Story.InvokeType.Task, taskKey, "start")?.group ?? [])
        {
            if (step.eventType == Story.EventType.Background && step.event_parameter.TryToInt(out var level))
                PlayerData.Instance.SetBackgroundLevel(level);
        }

        Raise(Define.GAME_EVENT_KEY_START_TASK, taskKey);
        foreach (var quest in Quest.GetQuests(taskKey))
            Raise(Define.GAME_EVENT_KEY_START_QUEST, quest.GetKey());
        Tracker.SendEvent(Tracker.TASK_START, Tracker.PARAM_SUBJECT, taskKey);
    }
}
