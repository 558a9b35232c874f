/*
 * Shows the current task and lets the player hand in its quests and then the task itself. OnShow
 * and both completion handlers end in Refresh, which reads the quest system anew and redraws the
 * summary and the rows. The completions go through the current game mode, so the popup keeps no
 * progress of its own.
 */
namespace Mosk.UI;

/// <summary>The current task in full, with a row for each of its quests. It works on the board and in the lobby alike.</summary>
public sealed partial class TaskPopup : SUIPanel
{
    public const string _questCellPath = "UI/UIElement/TaskPopupQuestCell";

    readonly List<TaskPopupQuestCell> _questCells = [];

    static GameModeBase Mode => GameManager.Instance.CurrentMode!;

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        _gotoBoard.SetActive(Mode is GameMode.Ingame);
        Refresh();
    }

    public void Refresh()
    {
        var quests = PlayerData.Instance.GetQuestSystem();
        // With no current task the popup keeps what it showed before.
        if (quests.GetCurrentTask() is not { } task)
            return;

        _emblem.Sprite = task.imgName.ToSprite(Define.ATLAS_COMMON);
        _taskName.Text = task.task_name.ToLocalization();
        _taskDescription.Text = task.task_desc.ToLocalization();
        _taskRewards.ShowEach(task.GetRewards(), (icon, reward) => icon.Set(reward));
        quests.GetTaskState(ShowProgress);
        ShowQuests(Quest.GetQuests(task.GetKey()));
    }

    public void QuestCellPooling(int InCount) =>
        _questCells.GrowTo(InCount, () => ResourceManager.Instance.Create<TaskPopupQuestCell>(_questCellPath, _questCellRoot));

    public void OnCompleteTask()
    {
        "task_complete".ToPlayAudio();
        // The mode completes the task first, so that Refresh already reads the state after it.
        Mode.CompleteTask();
        Refresh();
    }

    public void CompleteQuest(Quest InQuest)
    {
        Mode.CompleteQuest(InQuest.GetKey());
        Refresh();
    }

    void ShowProgress(bool isAllDone, int total, int done)
    {
        _taskProgressDescription.Text = $"{done}/{total}";
        // A task without quests counts as full, which also avoids dividing by zero. The cast keeps
        // 1 of 4 at 0.25 instead of 0.
        _taskProgressSlider.Value = total == 0 ? 1 : (float)done / total;
        _buttonTaskCompleteEnable.SetActive(isAllDone);
        _buttonTaskCompleteDisable.SetActive(!isAllDone);
        _summary.Style = isAllDone ? Theme.GoldCard : Theme.PaperCard;
    }

    void ShowQuests(List<Quest> quests)
    {
        var held = HudQuest.HeldObjects(Mode);
        // The cells must exist before ShowEach pairs them with the quests.
        QuestCellPooling(quests.Count);
        _questCells.ShowEach(quests, (cell, quest) => cell.Set(quest, held, CompleteQuest));
        // Each cell brought to the front becomes the last in the column, so going from the highest
        // priority down leaves the highest on top. Set has to run first, as it computes the
        // priorities.
        foreach (var cell in _questCells.OrderByDescending(cell => cell.SortingPriority))
            cell.Node.BringToFront();
        _list.FitHeight(MostListHeight);
    }
}
