/*
 * Stands in for a screen mode in tests that need one. Enter makes it the current mode, after which
 * rewards that the game hands to its mode are noted as text in Rewards and still reach the player,
 * so tests can check both.
 */
using Cindra;
using Mosk.GameMode;
using Mosk.System;

namespace Mosk.Tests.Data;

/// <summary>A game mode without a screen: it holds a list of objects, and grants rewards as the real modes do.</summary>
sealed class RecordingMode() : GameModeBase(eGAME_MODE.Lobby)
{
    public List<string> Objects { get; } = [];

    public List<string> Rewards { get; } = [];

    public static RecordingMode Enter()
    {
        var mode = new RecordingMode();
        GameManager.Instance.CurrentMode = mode;
        return mode;
    }

    public override List<Object_list> GetValidatedBoardObjects() =>
        Objects.ConvertAll(TableManager.Instance.Require<Object_list>);

    public override void ReceiveReward(RewardAttribute InRewardAttribute, Node? InStartRect)
    {
        Rewards.Add($"{InRewardAttribute.Quantity} x {InRewardAttribute.ItemKey}");
        // Without this the list would fill up but the player's balances would not move.
        PlayerData.Instance.ReceiveReward(InRewardAttribute.ItemKey, InRewardAttribute.Quantity);
    }

    public override void CompleteDailyMission(string InDailyMissionKey)
    {
        var row = TableManager.Instance.Require<Daily_mission>(InDailyMissionKey);
        // Every object with the wanted key goes, and it goes before the event, so that listeners
        // find the board already changed.
        Objects.RemoveAll(key => key == row.parameter);
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_CHANGE_INGAME_BOARD);
        ReceiveReward(new RewardAttribute(row.reward_item, row.reward_amount), null);
    }
}
