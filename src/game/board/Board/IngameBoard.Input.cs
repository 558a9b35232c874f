/*
 * Turns presses on the board into picks, drags, clicks and drops. OnPointerDown stores the cell in
 * _pickCell, OnDrag moves its block once the pointer has gone far enough, and OnPointerUp lets
 * Release choose between a drop on a cell, the inventory and a return. LetGo ends the press, but
 * _selectedCell outlives it, which is how a second tap is told from a first. RemoveObject can
 * clear both fields in the middle of a release, so they are read again after steps that may remove
 * an object.
 */
namespace Mosk.Ingame;

partial class IngameBoard : IPressHandler, IDragHandler
{
    bool _isDragging;
    float _dragThreshold;
    Vector2 _pressPosition;
    Cell? _pickCell, _selectedCell;
    Action<Cell?>? _selectCellEvent;

    public bool HasPickCell() => _pickCell is not null;

    public void SetSelectCellEvent(Action<Cell?> selectCellEvent) => _selectCellEvent = selectCellEvent;

    public static Vector2 GetInputPosition() => Host.Current.Pointer.Position;

    public Vector2 GetBoardToCanvasOffset() => _blockLayer.WorldPosition;

    public void OnPointerDown(PointerEvent pointer)
    {
        _pressPosition = GetInputPosition();
        var step = CurrentTutorial;
        if (CellAt(_pressPosition) is not { Block: { } block, CellLockState: not CellLockState.Lock2 } cell)
            return;
        if (step is not null && !step.IsValidatePointerDown(cell.X, cell.Y))
            return;

        _pickCell = cell;
        block.Node.BringToFront();
        EnableSelectBlock(cell.X, cell.Y);
        block.PlayFeedback(Block.FeedbackKey_Create);
        PlayFeedbackSelectBlock(isPointerUp: false);
        "object_pick".ToPlayAudio();
        // A click step is done at the press: the cell is selected and the pick dropped, so no drag
        // or release follows for it.
        if (step?.type == IngameTutorialAttribute.Type.ObjectClick)
        {
            (_pickCell, _selectedCell) = (null, cell);
            TutorialManager.Instance.MoveNext();
        }
        _selectCellEvent?.Invoke(cell);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_pickCell is not { Block: { } block } held)
            return;
        var point = GetInputPosition();
        if (!_isDragging)
        {
            if (!held.IsOpen || CurrentTutorial?.HasOption(IngameTutorialAttribute.Option.DragDisable) == true)
                return;
            // Measured from the press only until the drag starts; coming back near that point does
            // not end it.
            if (Vector2.Distance(_pressPosition, point) < _dragThreshold)
                return;
            _isDragging = true;
            DisableSelectEffect();
        }
        block.Follow(point - GetBoardToCanvasOffset());
        ShowMergeTarget(CellAt(point) is { } below && CanMerge(held, below, out _) ? below : null);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Held to the end of the method, so no mode switch comes between the drop and LetGo.
        using var hold = GameManager.Instance.HoldModeSwitch();
        if (_pickCell is { } held)
            Release(held, GetInputPosition());
        LetGo();
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    // A board that is switched off gets no release.
    protected override void OnDisable()
    {
        if (_pickCell is { } held)
            held.Block?.Move(PositionOf(held));
        LetGo();
    }

    void Release(Cell held, Vector2 point)
    {
        var step = CurrentTutorial;
        var target = CellAt(point);
        if (Host.Current.Pointer.WasCancelled)
            PutBack(held);
        else if (target is not null && (step?.IsValidatePointerUp(target.X, target.Y) ?? true))
            ReleaseOn(held, target);
        else if ((step?.IsValidateInventoryPush() ?? true) && _inventoryRect.WorldRect.Contains(point))
            Store(held);
        else
            PutBack(held);
    }

    void ReleaseOn(Cell held, Cell target)
    {
        // A first tap only selects, because held is not yet _selectedCell; the next tap on the
        // same cell is the click.
        if (!_isDragging && target == held && held == _selectedCell)
            OnClickCell(held);

        // Takes _pickCell rather than held: if the click removed the object, the field is null,
        // Swap answers false and no frame is drawn around the emptied cell.
        if (Swap(_pickCell, target))
        {
            Frame(_selectedCell = target);
            _selectCellEvent?.Invoke(target);
        }
        else if (_pickCell is not null)
        {
            Frame(_selectedCell = held);
        }
    }

    void Store(Cell held)
    {
        var result = PlayerData.Instance.GetIngameBlockInventory().Push(held);
        if (result == IngameBlockInventory.ePushResult.Success)
        {
            // Only after a successful push, since this empties the cell that Push is given.
            RemoveObject(held);
            _effects.Twinkle(_blockLayer.ToLocal(_inventoryRect.WorldRect.Center));
            "object_store".ToPlayAudio();
            return;
        }
        if (result == IngameBlockInventory.ePushResult.NotEnoughSlot)
            ShowFloatingText("alert_inventory_full".ToLocalization(), held);
        PutBack(held);
    }

    void PutBack(Cell held)
    {
        Settle(held);
        Frame(held);
    }

    void LetGo()
    {
        (_pickCell, _isDragging) = (null, false);
        ShowMergeTarget(null);
    }

    Cell? CellAt(Vector2 point)
    {
        // Positions count from the board's centre, so half the board is added first. Floor matters
        // left of the board: -0.3 becomes -1, which GetCell rejects, where a bare cast would give
        // column 0.
        var place = (point - GetBoardToCanvasOffset() + BoardSize / 2) / CellSize;
        return GetCell((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
    }
}
