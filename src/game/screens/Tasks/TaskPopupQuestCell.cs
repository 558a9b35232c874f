/*
 * Fills one quest row and reports a press on its button. Set derives the quest's state, done,
 * ready or in progress, and from it the sorting priority, the visible button and the card style. A
 * press passes the quest to the callback given to Set.
 */
namespace Mosk.UI;

/// <summary>One quest of the task popup: who asks, for what, what it pays, and the button that hands it in.</summary>
public sealed partial class TaskPopupQuestCell : Component
{
    const int DonePriority = 100_000, InProgressPriority = 200_000, ReadyPriority = 300_000;

    Quest _quest = null!;
    Action<Quest>? _onCompleteQuest;

    /// <summary>The larger stands higher in the list.</summary>
    public int SortingPriority { get; private set; }

    public void Set(Quest InQuest, List<Object_list> InHeld, Action<Quest> InCallback)
    {
        (_quest, _onCompleteQuest) = (InQuest, InCallback);
        var isDone = PlayerData.Instance.GetQuestSystem().CheckCompleteQuest(InQuest.GetKey());
        // ShowWanted comes first because it also fills the icons, which a finished quest needs
        // too.
        var isReady = QuestResourceIcon.ShowWanted(_resourceIcons, InQuest.GetResources(), isDone ? [] : InHeld) && !isDone;
        // The state outweighs the key: key 12 gives 300012 when ready, 200012 in progress and
        // 100012 when done. This holds while keys stay below 100,000. Within a state the larger
        // key stands higher.
        SortingPriority = InQuest.key + (isDone ? DonePriority : isReady ? ReadyPriority : InProgressPriority);

        _questName.Text = InQuest.quest_name.ToLocalization();
        _portrait.Sprite = Host.Current.Assets.FindSprite($"portraits/{InQuest.portrait}");
        _rewardIcon.Set(new RewardAttribute(InQuest.reward_item, InQuest.reward_amount));
        _questComplete.SetActive(isDone);
        _btnComplete.SetActive(isReady);
        _btnDisable.SetActive(!isDone && !isReady);
        _card.Style = isDone ? Theme.SpentCard : isReady ? Theme.ReadyCard : Theme.PaperCard;
        _request.Opacity = isDone ? 0.55f : 1;
        Node.SetActive(true);
    }

    public void Disable() => Node.SetActive(false);

    public void OnClickComplete()
    {
        // The popup's callback refreshes the rows, so Set may run on this cell before the call
        // returns.
        _onCompleteQuest?.Invoke(_quest);
        "quest_complete".ToPlayAudio();
    }
}
