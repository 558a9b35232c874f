/*
 * Keeps one item per open quest and moves it through two lists. Refresh compares the player's open
 * quests with _inProgressItems, returns stale items to their pool, adds missing ones, then sorts
 * the strip and gives the mode the wanted object keys. A click asks the mode to complete the
 * quest. SetCompletedQuestItemComponent moves an item to _completeItems for its hand-in, and
 * RestoreQuestItemComponent finally puts it back in its pool.
 */
namespace Mosk.UI;

/// <summary>The strip of open quests above the board. It also tells the mode which objects they ask for.</summary>
public sealed partial class HudQuest : Component
{
    public const string questItemCellTemplatePath = "UI/UIElement/HudQuestItem";
    public const string specialQuestItemCellTemplatePath = "UI/UIElement/HudQuestItem_Special";

    /// <summary>
    /// An item stands in one of these lists at a time. Refresh works on _inProgressItems alone, so
    /// it cannot recycle an item in the middle of its hand-in.
    /// </summary>
    readonly List<HudQuestItem> _completeItems = [], _inProgressItems = [];
    List<Quest> _quest = [];
    /// <summary>
    /// Not null only while the strip scrolls back, which keeps ScrollBack from starting a second
    /// run.
    /// </summary>
    Tween? _scrollViewTweener;

    /// <summary>The listed items from left to right: ready quests first.</summary>
    public IReadOnlyList<HudQuestItem> Items => _inProgressItems;

    public void Refresh()
    {
        _quest = OpenQuests();
        // Comes before any PoolOf call, which relies on both pools being there. It runs even when
        // no game mode is active.
        Pooling();
        if (GameMode.Ingame.Current is not { } mode)
            return;

        // FindAll returns a list of its own, so removing from _inProgressItems inside the loop is
        // allowed.
        foreach (var stale in _inProgressItems.FindAll(item => !_quest.Exists(quest => quest.key == item.GetQuest().key)))
        {
            _inProgressItems.Remove(stale);
            PoolOf(stale.GetQuest()).Restore(stale.Node);
        }

        var held = HeldObjects(mode);
        var becameReady = false;
        // The |= operator does not short-circuit, so Set runs for each quest even after one has
        // become ready.
        foreach (var quest in _quest)
            becameReady |= (FindItem(quest.GetKey()) ?? AddItem(quest)).Set(quest, held, OnClickCompleteQuest);

        // Ready quests get a lower priority number and come first; the quest key settles ties.
        // Slide hands out slots in this order, so the sort must precede it.
        _inProgressItems.Sort(static (a, b) => (a.priority, a.GetQuest().key).CompareTo((b.priority, b.GetQuest().key)));
        _inProgressItems.ForEach(static item => item.Node.BringToFront());
        // With zero seconds the sliding share is 1 - exp(0) = 0: new items land on their places at
        // once, while the others take their new slot numbers and glide there in later frames.
        Slide(seconds: 0);
        if (becameReady)
            ScrollBack();

        var ready = _inProgressItems.Where(item => item.GetState() == HudQuestItem.eState.ReadyComplete);
        mode.SetQuestItemCache(ObjectKeys(_quest));
        mode.SetQuestReadyCompleteItemCache(ObjectKeys(ready.Select(item => item.GetQuest())));
    }

    /// <summary>What a quest could take now, one entry per object: the mode's board, then the block inventory.</summary>
    public static List<Object_list> HeldObjects(GameModeBase InMode) =>
    [
        .. InMode.GetValidatedBoardObjects(),
        .. PlayerData.Instance.GetIngameBlockInventory().GetInventoryItems()
            .Select(stored => TableManager.Instance.Get<Object_list>(stored.key)).OfType<Object_list>(),
    ];

    public void OnClickCompleteQuest(HudQuestItem InItem)
    {
        GameManager.Instance.CurrentMode?.CompleteQuest(InItem.GetQuest().GetKey());
        // Still listed, so the mode refused: the item must not stay ticked.
        if (_inProgressItems.Contains(InItem))
            Refresh();
    }

    /// <summary>Takes a quest's item off the list and leaves it standing for its hand-in. Null when none is listed.</summary>
    public HudQuestItem? SetCompletedQuestItemComponent(string InQuestKey)
    {
        if (FindItem(InQuestKey) is not { } item)
            return null;
        // From here the item is out of Refresh's reach, but its Slot stays set, so Slide leaves
        // its place free until it is restored.
        _inProgressItems.Remove(item);
        _completeItems.Add(item);
        item.Node.SetParent(_completeQuestRoot);
        item.ChangeState(HudQuestItem.eState.Completing);
        return item;
    }

    public void RestoreQuestItemComponent(HudQuestItem InItem)
    {
        // An item that is not being handed in is ignored, so a repeated call does not return it to
        // the pool twice.
        if (_completeItems.Remove(InItem))
            PoolOf(InItem.GetQuest()).Restore(InItem.Node);
    }

    void Pooling()
    {
        Create(Define.HUD_QUEST_ITEM_POOL, questItemCellTemplatePath, capacity: 5);
        Create(Define.HUD_SPECIAL_QUEST_ITEM_POOL, specialQuestItemCellTemplatePath, capacity: 1);

        void Create(string key, string path, int capacity) => SceneObjectPool.CreatePool(
            key, () => ResourceManager.Instance.Create(path), capacity, _inProgressQuestRoot, "");
    }

    /// <summary>
    /// The current task's quests that are not yet completed, then the special ones. A special quest
    /// is held back while the story has it untold, and a key without a table row is dropped.
    /// </summary>
    static List<Quest> OpenQuests()
    {
        var record = PlayerData.Instance.GetQuestSystem().ExportAttribute();
        return
        [
            .. Quest.GetQuests(record.TaskKey).Where(quest => !record.CompleteQuestKey.Contains(quest.GetKey())),
            .. record.SpecialQuest.Where(key => !StoryManager.Instance.IsQuestUntold(key))
                .Select(TableManager.Instance.Get<Quest>).OfType<Quest>(),
        ];
    }

    static HashSet<string> ObjectKeys(IEnumerable<Quest> quests) =>
        [.. quests.SelectMany(quest => quest.GetResources()).Select(row => row.GetKey())];

    /// <summary>
    /// Taking and returning both choose the pool by the quest's key, so an item goes back to the
    /// pool it came from.
    /// </summary>
    static SceneObjectPool PoolOf(Quest quest) => SceneObjectPool.GetPool(
        Quest.GetQuestType(quest.GetKey()) == Quest.QuestType.Special
            ? Define.HUD_SPECIAL_QUEST_ITEM_POOL
            : Define.HUD_QUEST_ITEM_POOL)!;

    HudQuestItem? FindItem(string questKey) => _inProgressItems.Find(item => item.GetQuest().GetKey() == questKey);

    HudQuestItem AddItem(Quest quest)
    {
        var item = PoolOf(quest).Get<HudQuestItem>();
        // Set on each use, because the item clears this callback when it fires.
        item.SetRestoreEvent(RestoreQuestItemComponent);
        // A pooled item may still carry an old slot; null makes Slide place it directly instead of
        // gliding it from its last position.
        item.Slot = null;
        _inProgressItems.Add(item);
        return item;
    }

    void ScrollBack()
    {
        if (_scrollViewTweener is not null || _scrollView.Offset == 0)
            return;
        _scrollViewTweener = this.Animate(_scrollView.Offset, 0, 0.5f, _scrollView.ScrollTo, Ease.OutQuad)
            .Then(() => _scrollViewTweener = null);
    }
}
