/*
 * Advances the daily missions as game events arrive. RegisteredMissionEvents subscribes one
 * handler per category that still has unfinished missions and keeps the ids, so that the next call
 * can withdraw them. An event goes to OnEvent, which adds one to the missions that Counts accepts,
 * except for HaveResource, where the held objects are counted afresh. Call RegisteredMissionEvents
 * again whenever the mission list is replaced, as CreateDailyMission and Import do.
 */
namespace Mosk.System;

// Each category of mission follows one game event.
partial class DailyMissionSystem
{
    readonly Dictionary<string, ulong> _registeredEvents = [];

    /// <summary>Listens to the events of the unfinished missions, and to no others.</summary>
    public void RegisteredMissionEvents()
    {
        // Old handlers go first, since one left in place beside its successor would count an event
        // twice.
        foreach (var (gameEvent, id) in _registeredEvents)
            GameManager.Instance.UnregisteredEvent(gameEvent, id);
        _registeredEvents.Clear();

        var unfinished = _attribute.missions.Where(mission => mission.state != QuestState.Completed);
        // Distinct keeps two missions of one category from subscribing twice, which would
        // overwrite the first id and leave that handler impossible to withdraw.
        foreach (var category in unfinished.Select(mission => mission.GetMissionCategory()).Distinct())
        {
            if (EventOf(category) is { } key)
                _registeredEvents[key] = GameManager.Instance.RegisteredEvent(key, true, args => OnEvent(category, args));
        }
    }

    /// <summary>Counts anew what the board and the block inventory hold for the missions that ask for objects.</summary>
    public void RecountHeldResources()
    {
        List<string?>? held = null;
        foreach (var mission in Unfinished(eMissionCategory.HaveResource))
        {
            held ??= HeldObjectKeys();
            var wanted = mission.GetDailyMissionData().parameter;
            // Sets the count instead of adding to it, so it can fall: with a target of 3, going
            // from 3 held to 2 turns ReadyComplete back into Progress.
            mission.SetMissionCount(held.Count(key => key == wanted));
            PlayerData.Instance.ReservedSave();
        }
    }

    static string? EventOf(eMissionCategory category) => category switch
    {
        eMissionCategory.Login => Define.GAME_EVENT_KEY_ENTER_INGAME,
        eMissionCategory.ReceiveSpotReward => Define.GAME_EVENT_KEY_RECEIVE_SPOT_REWARD,
        eMissionCategory.Merge => Define.GAME_EVENT_KEY_MERGE,
        eMissionCategory.UseEnergy => Define.GAME_EVENT_KEY_USE_STAMINA,
        eMissionCategory.HaveResource => Define.GAME_EVENT_KEY_CHANGE_INGAME_BOARD,
        eMissionCategory.DeliveryQuestResource => Define.GAME_EVENT_KEY_DELIVERY_QUEST_RESOURCE,
        _ => null,
    };

    void OnEvent(eMissionCategory category, object[] arguments)
    {
        if (category == eMissionCategory.HaveResource)
        {
            RecountHeldResources();
            return;
        }

        // Where runs lazily, so Counts sees a mission's old timeStamp before the loop renews it:
        // the first login of a day counts, a second on that day does not.
        foreach (var mission in Unfinished(category).Where(mission => Counts(mission, arguments)))
        {
            mission.timeStamp = GameManager.GetTime();
            mission.AddMissionCount(1);
            PlayerData.Instance.ReservedSave();
        }
    }

    /// <summary>
    /// For merges and deliveries an empty parameter accepts any object key, while a missing or
    /// non-string first argument counts for nothing.
    /// </summary>
    static bool Counts(Attribute.Mission mission, object[] arguments)
    {
        var row = mission.GetDailyMissionData();
        return row.category switch
        {
            eMissionCategory.Login => !mission.timeStamp.IsToday(),
            eMissionCategory.Merge or eMissionCategory.DeliveryQuestResource =>
                arguments is [string objectKey, ..] && (row.parameter.IsNullOrEmpty() || row.parameter == objectKey),
            _ => true,
        };
    }

    List<Attribute.Mission> Unfinished(eMissionCategory category) =>
        _attribute.missions.FindAll(mission => mission.state != QuestState.Completed && mission.GetMissionCategory() == category);

    /// <summary>
    /// Keeps duplicates, because the caller counts equal keys to get the quantity held.
    /// </summary>
    static List<string?> HeldObjectKeys()
    {
        var onBoard = GameManager.Instance.CurrentMode?.GetValidatedBoardObjects() ?? [];
        var stored = PlayerData.Instance.GetIngameBlockInventory().GetInventoryItems()
            .Where(block => block is { objectLockState: ObjectLockState.None, isBubble: false });
        return [.. onBoard.Select(row => row?.GetKey()), .. stored.Select(block => block.key)];
    }
}
