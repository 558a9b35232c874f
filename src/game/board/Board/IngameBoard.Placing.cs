namespace Mosk.Ingame;

partial class IngameBoard
{
    public enum Space
    {
        Local = 0,
        World = 1,
    }

    public void RemoveObject(Cell? cell)
    {
        if (cell?.Block is null)
            return;

        cell.SetObjectAttribute(null);
        ReturnBlock(cell);
        ReservedSavePlayData();

        // An object that was picked up and put back wears the frame without being the selected one.
        if (_selectBlockGuide.Position == PositionOf(cell))
            DisableSelectEffect();
        if (cell != _pickCell && cell != _selectedCell)
            return;

        if (cell == _pickCell)
            LetGo();
        if (cell == _selectedCell)
            _selectedCell = null;
        _selectCellEvent?.Invoke(null);
        DisableSelectEffect();
    }

    /// <summary>Takes the first such object for a hand-in, even one that is still locked.</summary>
    public QuestResourceConsumeInfo? ConsumeQuestResource(Object_list row)
    {
        var key = row.GetKey();
        if (Array.Find(_cells, cell => cell.HoldsOwnedObject && cell.ObjectKey == key) is not { } taken)
            return null;

        RemoveObject(taken);
        return new QuestResourceConsumeInfo
        {
            Container = QuestResourceConsumeInfo.ContainerType.Board,
            ObjectKey = key,
            BoardX = taken.X,
            BoardY = taken.Y,
        };
    }

    /// <summary>Puts a stored object on the topmost free cell. The callback gets false when there is none.</summary>
    public void InventoryToBoard(IngameBoardSetting.BlockAttribute record, Action<bool>? callback)
    {
        var cell = TopmostFreeCell();
        if (cell is not null)
        {
            cell.NewObjectAttribute(record);
            ShowInPlace(cell);
        }
        callback?.Invoke(cell is not null);
    }

    public void ReceiveRewardBlock(string objectKey, int x, int y)
    {
        if (GetCell(x, y) is not { } cell)
            return;
        cell.NewObjectAttribute(objectKey);
        FlyIn(cell, _rewardRect.WorldRect.Center, PlayLandingSound, Space.World);
    }

    public void UndoSell(int x, int y, ObjectAttribute attribute)
    {
        if (GetCell(x, y) is not { } cell)
            return;
        cell.NewObjectAttribute(attribute);
        ShowInPlace(cell);
    }

    /// <summary>Gives an occupied cell a new view, which flies in from the spawn point.</summary>
    public Block CreateNewBlock(Cell cell, float spawnX, float spawnY, Space space, Action? moveCompleteCallback)
    {
        var spawn = new Vector2(spawnX, spawnY);
        var block = TakeBlock(space == Space.World ? _blockLayer.ToLocal(spawn) : spawn);
        block.Move(PositionOf(cell), moveCompleteCallback);
        block.PlayFeedbackReserve(Block.FeedbackKey_Create);
        cell.ChangeBlock(block);
        return block;
    }

    /// <summary>Shows the object that was just placed on a cell, and reserves the save.</summary>
    void FlyIn(Cell cell, Vector2 spawn, Action? landed = null, Space space = Space.Local)
    {
        if (cell.Row is not null)
            CreateNewBlock(cell, spawn.X, spawn.Y, space, landed);
        ReservedSavePlayData();
    }

    void ShowInPlace(Cell cell) => FlyIn(cell, PositionOf(cell));

    void Settle(Cell cell) => cell.Block?.Move(PositionOf(cell));

    Block TakeBlock(Vector2 position)
    {
        var block = _blockPool.Get();
        block.Initialize(this);
        block.Node.Position = position;
        return block;
    }

    void ReturnBlock(Cell cell)
    {
        if (cell.Block is { } block)
            _blockPool.Restore(block);
        cell.ChangeBlock(null);
    }

    static void PlayLandingSound() => "object_set_board".ToPlayAudio();
}
