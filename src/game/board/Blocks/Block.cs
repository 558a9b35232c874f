/*
 * Keeps one block's picture, marks and timer bars in step with the cell it shows.
 * Initialize(board) ties each effect type to its nodes once in a block's life; SetParent then sets
 * the cell and calls Refresh, which reads the state anew. Between refreshes OnLateUpdate polls the
 * timers and quest marks, and WatchTimer calls Refresh when a timer starts or ends. A null cell
 * leads to Forget, which readies the block for its next loan.
 */
namespace Mosk.Ingame;

/// <summary>The view of one object on the board. It is lent to one cell at a time.</summary>
public sealed partial class Block : Component
{
    readonly Dictionary<BlockEffectType, EffectGroup> _effects = [];
    IBoard _board = null!;
    ICell? _cell;
    GameMode.Ingame? _inGameModeInstance;
    bool _isInitialize;
    Object_list? _cachedObjectData;
    bool _lastSavedRechargeGenerator, _lastSavedObjectUnlockProgress;

    /// <summary>
    /// Looked up on first use and kept for the loan; while there is no current mode, each use asks
    /// again.
    /// </summary>
    GameMode.Ingame? InGameMode => _inGameModeInstance ??= GameMode.Ingame.Current;

    /// <summary>Starts a loan.</summary>
    public void Initialize() => _inGameModeInstance = null;

    public void Initialize(IBoard board)
    {
        if (_isInitialize)
            return;
        (_board, _isInitialize) = (board, true);
        _effects[BlockEffectType.Bubble] = new(_bubble);
        _effects[BlockEffectType.GeneratorEnable] = new(_generateEnable);
        _effects[BlockEffectType.GeneratorRecharge] = new(_generateRecharge);
        _effects[BlockEffectType.MaxLevel] = new(_maxLevel);
        _effects[BlockEffectType.QuestResource] = new(_questResource);
        _effects[BlockEffectType.ReadyCompleteQuestResource] = new(_readyCompleteQuestResource);
        _effects[BlockEffectType.Info] = new(_info);
        _effects[BlockEffectType.ObjectUnlockProgress] = new(_objectUnlockProgress);
    }

    /// <summary>Shows a cell. Null hides the block and leaves nothing of its last object on it.</summary>
    public void SetParent(ICell? cell)
    {
        _cell = cell;
        Refresh();
    }

    public void Refresh()
    {
        if (_cell is not { } cell)
        {
            Forget();
            return;
        }

        _cachedObjectData = TableManager.Instance.Get<Object_list>(cell.GetObjectKey());
        ShowObject(cell);

        var (isBubble, ice, objectLock) = (cell.CheckBubble(), cell.GetCellLockState(), cell.GetObjectLockState());
        var isWorking = !isBubble && cell.GetObjectType() == ObjectType.Generator
            && objectLock == ObjectLockState.None && ice == CellLockState.None;
        // The stamp lies ahead while a generator recharges, so GeneratorEnable and
        // GeneratorRecharge are never on together: 30 seconds ahead gives Recharge, a stamp equal
        // to now gives Enable.
        var isWaiting = GameManager.GetTime() < cell.GetTimeStamp();
        SetActiveEffect(BlockEffectType.Bubble, isBubble);
        SetActiveEffect(BlockEffectType.GeneratorEnable, isWorking && !isWaiting);
        SetActiveEffect(BlockEffectType.GeneratorRecharge, isWorking && isWaiting);
        SetActiveEffect(BlockEffectType.MaxLevel, !isBubble && cell.CheckMaxLevel() && ice != CellLockState.Lock2);
        SetActiveEffect(BlockEffectType.ObjectUnlockProgress, !isBubble && objectLock == ObjectLockState.UnlockProgress);
        // Refresh clears Info on a bubble but never sets it; on other objects it keeps the state
        // that SetActiveEffect last gave it.
        if (isBubble)
            SetActiveEffect(BlockEffectType.Info, false);
        ShowQuestMarks(cell);
        Node.SetActive(true);
    }

    public void SetActiveEffect(BlockEffectType type, bool on) => _effects.GetValueOrDefault(type)?.SetActive(on);

    public bool IsEffectActive(BlockEffectType type) => _effects.TryGetValue(type, out var group) && group.IsActive;

    protected override void OnLateUpdate()
    {
        if (_cell is not { } cell || _cachedObjectData is not { } row)
            return;
        if (cell.GetObjectType() == ObjectType.Generator)
            WatchTimer(cell, row.recharge_time, _generateRechargeSlider, ref _lastSavedRechargeGenerator);
        if (cell.GetObjectLockState() == ObjectLockState.UnlockProgress)
            WatchTimer(cell, row.unlock_time, _objectUnlockSlider, ref _lastSavedObjectUnlockProgress);
        ShowQuestMarks(cell);
        Idle(cell);
    }

    /// <summary>
    /// With 33 of 100 seconds left the bar would stand at 0.67, or 40.2 of 60 steps, and is set to
    /// 40/60. The flag tells a change of state from a passing frame: when the time runs out,
    /// Refresh runs once and trades the recharge marks for the ready ones.
    /// </summary>
    void WatchTimer(ICell cell, int length, Slider slider, ref bool wasRunning)
    {
        var left = (cell.GetTimeStamp() - GameManager.GetTime()).TotalSeconds;
        // In steps of about a pixel, so that a slow bar does not have the screen drawn anew in every frame.
        if (left > 0)
            slider.Value = MathF.Round((float)(1 - left / length) * TimerWidth) / TimerWidth;
        if (wasRunning == left > 0)
            return;
        wasRunning = left > 0;
        Refresh();
    }

    void ShowQuestMarks(ICell cell)
    {
        var key = cell.GetObjectKey();
        // Without a mode, as under ice or in a bubble, both marks go off.
        var mode = cell.GetCellLockState() == CellLockState.None && !cell.CheckBubble() ? InGameMode : null;
        var isWanted = mode is not null && (mode.ContainsQuestItem(key) || mode.ContainsDailyMissionItem(key));
        SetActiveEffect(BlockEffectType.QuestResource, isWanted);
        SetActiveEffect(BlockEffectType.ReadyCompleteQuestResource, mode?.ContainsReadyCompleteQuestItem(key) ?? false);
    }

    void Forget()
    {
        _cachedObjectData = null;
        // A timer that already runs on the next object then counts as a change.
        _lastSavedRechargeGenerator = _lastSavedObjectUnlockProgress = false;
        Node.SetActive(false);
        StopMotion();
        // Refresh leaves Info alone on an ordinary object, so a mark not cleared here would show
        // on the next one.
        foreach (var group in _effects.Values)
            group.SetActive(false);
    }
}
