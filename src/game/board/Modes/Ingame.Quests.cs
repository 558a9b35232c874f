/*
 * Settles quests and daily missions against the live board and answers which objects they ask for.
 * A hand-in takes the objects from the board or the block inventory, grants the rewards, then
 * saves and recounts. The lookups read four sets: the two of quest objects are handed in by
 * callers, the categories are derived from the first of them, and the daily mission set is rebuilt
 * from the mission list on entry and on the dirty event.
 */
namespace Mosk.GameMode;

// Hand-ins, and which objects the quests and the daily missions ask for.
partial class Ingame : IQuestItemCategories
{
    readonly HashSet<string> _cachedCurrentQuestItemCategory = [], _cachedDailyMissionItems = [];
    HashSet<string> _cachedCurrentQuestItems = [], _cachedReadyCompleteQuestItems = [];

    public override List<Object_list> GetValidatedBoardObjects() => _board.GetValidateBoardObjects();

    public override void CompleteQuest(string InQuestKey)
    {
        using var hold = GameManager.Instance.HoldModeSwitch();
        base.CompleteQuest(InQuestKey);
        var quests = PlayerData.Instance.GetQuestSystem();
        if (!quests.IsQuestOpen(InQuestKey))
        {
            Log.Info("이미 클리어한 퀘스트입니다.");
            return;
        }

        var quest = TableManager.Instance.Require<Quest>(InQuestKey);
        // Fetched before OnCompleteQuest refreshes the window; the rewards fly from its node, or
        // from the board when there is none.
        var item = _inGameWindow.GetHudQuest().SetCompletedQuestItemComponent(InQuestKey);
        // The objects go first: completing the quest raises events, and a story may answer them.
        var taken = quest.GetResources().Select(ConsumeQuestResource).OfType<QuestResourceConsumeInfo>().ToList();
        // ToList has already run the consumption; a lazy query would take the objects only when
        // the item component reads them, after this call. Resources found nowhere are left out of
        // the list.
        quests.CompleteQuest(InQuestKey);
        foreach (var reward in quest.GetReward())
            ReceiveReward(reward, item?.Node);
        item?.OnCompleteQuest(taken);
        OnCompleteQuest();
        SaveAndRecount();
    }

    public override void OnCompleteQuest()
    {
        base.OnCompleteQuest();
        _inGameWindow.OnRefreshQuest();
        _inGameWindow.OnRefreshRewardSlot();
        SetDisablePlayGuide();
    }

    public override void CompleteDailyMission(string InDailyMissionKey)
    {
        using var hold = GameManager.Instance.HoldModeSwitch();
        base.CompleteDailyMission(InDailyMissionKey);
        var mission = TableManager.Instance.Require<Daily_mission>(InDailyMissionKey);
        ReceiveReward(new RewardAttribute(mission.reward_item, mission.reward_amount), null);
        if (TableManager.Instance.Get<Object_list>(mission.parameter) is { } row && ConsumeQuestResource(row) is not null)
            SaveAndRecount();
    }

    /// <summary>
    /// Keeps the caller's set itself, not a copy, so later changes to it show in ContainsQuestItem
    /// but not in the categories, which are worked out once here.
    /// </summary>
    public void SetQuestItemCache(HashSet<string> InValue)
    {
        _cachedCurrentQuestItems = InValue;
        _cachedCurrentQuestItemCategory.Clear();
        _cachedCurrentQuestItemCategory.UnionWith(InValue.Select(GroupOf).OfType<string>());
    }

    public void SetQuestReadyCompleteItemCache(HashSet<string> InValue) => _cachedReadyCompleteQuestItems = InValue;

    public bool ContainsQuestItem(string InValue) => _cachedCurrentQuestItems.Contains(InValue);

    /// <summary>
    /// True for any object of a group that a quest asks for, even when the quest wants another
    /// object of it. An object without a row or group never matches.
    /// </summary>
    public bool ContainsQuestItemCategory(string InValue) =>
        GroupOf(InValue) is { } group && _cachedCurrentQuestItemCategory.Contains(group);

    public bool ContainsReadyCompleteQuestItem(string InValue) => _cachedReadyCompleteQuestItems.Contains(InValue);

    public bool ContainsDailyMissionItem(string InValue) =>
        _cachedDailyMissionItems.Contains(InValue) && ContentsUnlock.IsOpen(ContentsUnlock.Type.DailyMission);

    /// <summary>
    /// Unfinished missions that ask for a held object count, whether or not they can be completed
    /// yet.
    /// </summary>
    public void RefreshDailyMissionReadyCompleteItemCache()
    {
        _cachedDailyMissionItems.Clear();
        _cachedDailyMissionItems.UnionWith(
            from mission in PlayerData.Instance.GetDailyMissionSystem().ExportAttribute().missions
            where mission.state != QuestState.Completed
            where mission.GetMissionCategory() == DailyMissionSystem.eMissionCategory.HaveResource
            select mission.GetDailyMissionData().parameter);
    }

    /// <summary>Takes one object from the board or, failing that, from the block inventory.</summary>
    QuestResourceConsumeInfo? ConsumeQuestResource(Object_list row) =>
        _board.ConsumeQuestResource(row)
        ?? (PlayerData.Instance.GetIngameBlockInventory().ConsumeQuestResource(row)
            ? new() { Container = QuestResourceConsumeInfo.ContainerType.BlockInventory, ObjectKey = row.GetKey() }
            : null);

    // At once, and also when only the inventory changed: nothing may stay ready on an object that has been spent.
    void SaveAndRecount()
    {
        _board.ReservedSavePlayData();
        _board.OnUpdateReserveSavePlayData();
    }

    static string? GroupOf(string objectKey) => TableManager.Instance.Get<Object_list>(objectKey)?.group__id;
}
