/*
 * Grants rewards while the board is open and works off the queue of waiting ones. Grants go
 * through PlayerData, and currencies then fly to their counter in the top bar. GetRewardSlotItem
 * takes from the head of the queue: an object goes to a free cell, a package is split into its
 * rewards, and the reward slot is refreshed at the end.
 */
using Mosk.Ingame;

namespace Mosk.GameMode;

partial class Ingame
{
    public override void ReceiveReward(RewardAttribute InRewardAttribute, Node? InStartRect)
    {
        var key = InRewardAttribute.ItemKey;
        PlayerData.Instance.ReceiveReward(key, InRewardAttribute.Quantity);
        FlyToCounter(InRewardAttribute, (InStartRect ?? _board.Node).WorldRect.Center);
        // Objects and packages refresh the reward slot; a key found in neither table skips it.
        if (TableManager.Instance.Get<Object_list>(key) is not null || TableManager.Instance.Get<Packages>(key) is not null)
            RefreshRewardSlotUI();
    }

    /// <summary>Grants a currency and flies it to its counter from a cell.</summary>
    public void ReceiveReward(Cell InCell, TopMenu.RewardAnimationType InType, int InAmount)
    {
        // The reverse of the mapping in FlyToCounter, so the two have to agree.
        var key = InType switch
        {
            TopMenu.RewardAnimationType.Energy => Define.ITEM_KEY_STAMINA,
            TopMenu.RewardAnimationType.Coin => Define.ITEM_KEY_GOLD,
            TopMenu.RewardAnimationType.Jewel => Define.ITEM_KEY_JEWEL,
            TopMenu.RewardAnimationType.Exp => Define.ITEM_KEY_EXP,
            _ => "",
        };
        PlayerData.Instance.ReceiveReward(key, InAmount);
        TopMenu.Instance.PlayRewardAnimation(InType, InAmount, GetCellWorldPosition(InCell.X, InCell.Y));
    }

    /// <summary>Places the first waiting reward, or opens a package. The callback gets false on a full board.</summary>
    public void GetRewardSlotItem(string InRewardKey, Action<bool>? InCallback)
    {
        if (TableManager.Instance.Get<Object_list>(InRewardKey) is not null)
        {
            _board.FindEmptyCellTopToBottom((x, y, isFound) =>
            {
                // On a full board the reward stays first in the queue and can be tried again.
                if (isFound)
                {
                    // This removes the head whatever its key, so InRewardKey must be the first
                    // waiting one.
                    TakeFirstWaitingReward();
                    _board.ReceiveRewardBlock(InRewardKey, x, y);
                }
                InCallback?.Invoke(isFound);
            });
        }
        else if (TableManager.Instance.Get<Packages>(InRewardKey) is { } package)
        {
            TakeFirstWaitingReward();
            package.GetRewards().ForEach(reward => ReceiveReward(reward, null));
            InCallback?.Invoke(true);
        }
        else
        {
            // Left in place, it would hold up every reward behind it.
            Log.Error($"[Ingame] The waiting reward \"{InRewardKey}\" is in no table and is dropped.");
            TakeFirstWaitingReward();
        }
        RefreshRewardSlotUI();
    }

    static void TakeFirstWaitingReward()
    {
        PlayerData.Instance.GetRewardInventorySystem().RemoveFirst();
        PlayerData.Instance.ReservedSave();
    }
}
