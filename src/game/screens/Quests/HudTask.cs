namespace Mosk.UI;

/// <summary>The current task's card: its name, how many of its quests are done, and the button that finishes it.</summary>
public sealed partial class HudTask : Component
{
    public void Refresh()
    {
        var quests = PlayerData.Instance.GetQuestSystem();
        var task = quests.GetCurrentTask();
        _taskTitle.Text = task?.task_name.ToLocalization() ?? "";
        _emblem.Sprite = task?.imgName.ToSprite(Define.ATLAS_COMMON);
        quests.GetTaskState(ShowState);
    }

    public void OnClickComplete() => GameManager.Instance.CurrentMode?.CompleteTask();

    void ShowState(bool isAllDone, int total, int done)
    {
        _taskProgress.Text = $"{done}/{total}";
        _taskSlider.Value = (float)done / total;
        if (_completeButton.IsActive == isAllDone)
            return;

        _completeButton.SetActive(isAllDone);
        if (isAllDone)
            "task_ready".ToPlayAudio();
    }
}
