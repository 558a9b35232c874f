using Mosk.Ingame;

namespace Mosk.GameMode;

// Hand-ins from the saved board and the block inventory.
partial class Lobby
{
    public override List<Object_list> GetValidatedBoardObjects() =>
        [.. _inGamePlayData.Where(CanBeTaken)
            .Select(cell => TableManager.Instance.Get<Object_list>(cell.key)).OfType<Object_list>()];

    public override void CompleteQuest(string InQuestKey)
    {
        using var hold = GameManager.Instance.HoldModeSwitch();
        base.CompleteQuest(InQuestKey);
        var quests = Player.GetQuestSystem();
        if (!quests.IsQuestOpen(InQuestKey))
            return;

        // The objects go first: completing the quest raises events, and a story may answer them.
        var quest = TableManager.Instance.Require<Quest>(InQuestKey);
        quest.GetResources().ForEach(Take);
        quests.CompleteQuest(InQuestKey);
        foreach (var reward in quest.GetReward())
            Player.ReceiveReward(reward.ItemKey, reward.Quantity);
        OnCompleteQuest();
        Player.ReservedSave();
    }

    public override void CompleteDailyMission(string InDailyMissionKey)
    {
        using var hold = GameManager.Instance.HoldModeSwitch();
        base.CompleteDailyMission(InDailyMissionKey);
        var mission = TableManager.Instance.Require<Daily_mission>(InDailyMissionKey);
        ReceiveReward(new RewardAttribute(mission.reward_item, mission.reward_amount), null);
        if (mission.category == DailyMissionSystem.eMissionCategory.HaveResource
            && TableManager.Instance.Get<Object_list>(mission.parameter) is { } row)
        {
            Take(row);
        }
        Player.ReservedSave();
    }

    /// <summary>Empties the first saved cell that offers the object. False when there is none.</summary>
    public bool ConsumeQuestResourcePlayData(Object_list InObject)
    {
        if (_inGamePlayData.Find(cell => CanBeTaken(cell) && cell.key == InObject.GetKey()) is not { } found)
            return false;
        (found.key, found.timeStamp, found.objectLockState) = ("", default, ObjectLockState.None);
        return true;
    }

    // Unlike on the live board, an object that is still locked counts.
    static bool CanBeTaken(IngameBoardSetting.BlockAttribute cell) =>
        cell is { state: CellLockState.None, isBubble: false } && !cell.key.IsNullOrEmpty();

    void Take(Object_list row)
    {
        if (ConsumeQuestResourcePlayData(row))
            Player.UpdateInGamePlayData(_inGamePlayData.ConvertAll(cell => cell.Clone()));
        else
            Player.GetIngameBlockInventory().ConsumeQuestResource(row);

        // No mission may stay ready on an object that has been spent.
        Player.GetDailyMissionSystem().RecountHeldResources();
    }
}
