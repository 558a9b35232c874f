namespace Mosk.Ingame;

// Nothing counts down: every timer is a moment of the local clock, so it also runs while the game is closed.
partial class IngameBoard
{
    public void ChangeObjectLockState(Cell cell, ObjectLockState state)
    {
        if (cell.IsObjectLock == state)
            return;
        cell.ChangeObjectLockState(state);
        cell.Block?.Refresh();
        ReservedSavePlayData();
        if (state == ObjectLockState.None)
            AnnounceReady(cell);
    }

    /// <summary>Ends a generator's recharge at once.</summary>
    public void DoRechargeComplete(Cell cell)
    {
        if (!cell.IsOpen || cell.IsObjectLock != ObjectLockState.None || cell.Row?.GetObjectType() != ObjectType.Generator)
            return;
        cell.SetTimeStamp(default);
        cell.Block?.Refresh();
        ReservedSavePlayData();
        AnnounceReady(cell);
    }

    void UpdateTimedStates()
    {
        var now = GameManager.GetTime();
        foreach (var cell in _cells)
        {
            if (cell.GetAttribute() is not { } attribute || attribute.TimeStamp >= now)
                continue;
            if (attribute.IsBubble && MayExpire(attribute))
                CreateBubbleReward(cell, BubblePopType.Pin);
            else if (attribute.IsLock == ObjectLockState.UnlockProgress)
                ChangeObjectLockState(cell, ObjectLockState.None);
            else if (cell.Block is { } block && block.IsEffectActive(BlockEffectType.GeneratorRecharge))
                EndRecharge(cell, block);
        }
    }

    // The view still shows the wait, so the generator has been recharged since the last frame.
    void EndRecharge(Cell cell, Block block)
    {
        block.Refresh();
        AnnounceReady(cell);
    }

    void AnnounceReady(Cell cell)
    {
        cell.Block?.PlayFeedback(Block.FeedbackKey_Create);
        _effects.Twinkle(PositionOf(cell));
        "chest_ready".ToPlayAudio();
    }
}
