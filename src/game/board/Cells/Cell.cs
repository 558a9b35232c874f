/*
 * Holds the state of one board place and keeps the object's attribute, its table row and its view
 * together. Every way of placing an object ends in SetObjectAttribute, which sets the row and the
 * attribute as a pair, so they are both null or both present. The view is separate: changing the
 * object does not touch Block, and the caller must follow with ChangeBlock or a refresh. Nothing
 * here saves; the board collects ToRecord from its cells.
 */
namespace Mosk.Ingame;

/// <summary>One place on the board: its ice, the object on it and that object's view.</summary>
public sealed class Cell(int x, int y, CellLockState lockState) : ICell
{
    ObjectAttribute? attribute;
    /// <summary>
    /// These two describe the last object placed and are not reset when the cell is emptied, so
    /// they mean something only while Row is not null.
    /// </summary>
    ObjectType _objectType;
    bool _isMaxLevel;

    public int X => x;
    public int Y => y;
    public CellLockState CellLockState { get; set; } = lockState;
    public Block? Block { get; private set; }

    /// <summary>The row of the object, or null for an empty cell.</summary>
    public Object_list? Row { get; private set; }

    public string ObjectKey => attribute?.Key ?? "";
    public bool IsBubble => attribute?.IsBubble ?? false;
    public ObjectLockState IsObjectLock => attribute?.IsLock ?? ObjectLockState.None;
    public DateTime _timeStamp => attribute?.TimeStamp ?? default;

    public bool IsOpen => CellLockState == CellLockState.None;

    /// <summary>An object can be put here.</summary>
    public bool IsFree => IsOpen && Row is null;

    /// <summary>Holds an object that is the player's own: out of the ice, and no bubble.</summary>
    [MemberNotNullWhen(true, nameof(Row))]
    public bool HoldsOwnedObject => IsOpen && Row is not null && !IsBubble;

    public (int x, int y) GetIndex() => (X, Y);
    public CellLockState GetCellLockState() => CellLockState;
    public string GetObjectKey() => ObjectKey;
    public bool CheckBubble() => IsBubble;
    public ObjectType GetObjectType() => _objectType;
    public bool CheckMaxLevel() => _isMaxLevel;
    public ObjectLockState GetObjectLockState() => IsObjectLock;
    public DateTime GetTimeStamp() => _timeStamp;

    /// <summary>
    /// Compares the place only, not the contents. The == operator and hash collections do not use
    /// it; they still compare references.
    /// </summary>
    public bool Equals(Cell? other) => other is not null && other.X == X && other.Y == Y;

    /// <summary>
    /// Hands out the live attribute, not a copy. The guide bar relies on this reference to notice
    /// that another object has taken the place.
    /// </summary>
    public ObjectAttribute? GetAttribute() => attribute;

    public ObjectAttribute? CloneAttribute() => attribute?.Clone();

    public void ChangeBubble(bool isBubble) => attribute?.SetBubble(isBubble);

    public void SetTimeStamp(DateTime time) => attribute?.SetTimeStamp(time);

    public int GetRemainGenerateCount() => attribute?.GetRemainGenerateCount() ?? 0;

    /// <summary>
    /// On an empty cell the callback is not called at all.
    /// </summary>
    public void ConsumeGenerateCount(int n, Action<ObjectAttribute.ConsumeResult>? callback) =>
        attribute?.ConsumeGenerateCount(n, callback);

    /// <summary>
    /// Changes the data only; the board's method of the same name adds the view refresh and the
    /// save.
    /// </summary>
    public void ChangeObjectLockState(ObjectLockState state)
    {
        if (attribute is null || Row is null || state == attribute.IsLock)
            return;
        attribute.SetObjectLockState(state);
        // Opening takes unlock_time seconds from now: 60 at 12:00:00 ends at 12:01:00. Once open,
        // the time must be cleared, because a generator reports no charges while its time lies
        // ahead, as it would after an early skip.
        if (state == ObjectLockState.UnlockProgress)
            attribute.SetTimeStamp(GameManager.GetTime().AddSeconds(Row.unlock_time));
        else if (state == ObjectLockState.None)
            attribute.SetTimeStamp(default);
    }

    /// <summary>Places a saved object.</summary>
    public void NewObjectAttribute(IngameBoardSetting.BlockAttribute record)
    {
        var saved = new ObjectAttribute();
        saved.SetKey(record.key ?? "");
        saved.SetBubble(record.isBubble);
        // The state is set directly, since ChangeObjectLockState would restart the wait instead of
        // keeping the saved end.
        saved.SetObjectLockState(record.objectLockState);
        saved.SetTimeStamp(record.timeStamp);
        saved.SetRemainGenerateCount(record.remainGenerateCount);
        SetObjectAttribute(saved);
    }

    /// <summary>Places a fresh object.</summary>
    public void NewObjectAttribute(string key)
    {
        var row = TableManager.Instance.Get<Object_list>(key);
        var fresh = new ObjectAttribute();
        fresh.SetKey(key);
        // A limit of 0 means unlimited charges, whatever count is stored.
        fresh.SetRemainGenerateCount(row?.generate_limit ?? 0);
        if (row is { init_lock: true })
        {
            fresh.SetObjectLockState(ObjectLockState.Lock);
            fresh.SetTimeStamp(GameManager.GetTime().AddSeconds(row.unlock_time));
        }
        SetObjectAttribute(fresh);
    }

    /// <summary>
    /// The cell gets its own copy, so the source can be kept or changed afterwards. The copy
    /// carries no object lock.
    /// </summary>
    public void NewObjectAttribute(ObjectAttribute source) => SetObjectAttribute(source.Clone());

    /// <summary>Null or an empty key empties the cell. So does a key that the tables do not know, which is logged.</summary>
    public void SetObjectAttribute(ObjectAttribute? placed)
    {
        // The attribute passed in is stored as it is, so the caller must not go on using it for
        // another cell.
        Row = TableManager.Instance.Get<Object_list>(placed?.Key);
        attribute = Row is null ? null : placed;
        if (Row is null)
        {
            if (placed is not null && !placed.Key.IsNullOrEmpty())
                Log.Error($"올바르지 않은 ObjectKey가 존재합니다. [{placed.Key}]");
            return;
        }

        _objectType = Row.GetObjectType();
        _isMaxLevel = Row.merge_result.IsNullOrEmpty();
        // An object under ice is not reported to the player record here.
        if (IsOpen)
            PlayerData.Instance.InGameObjectVisibleUnlock(ObjectKey);
    }

    public void ChangeBlock(Block? block)
    {
        // The previous view is only let go of, not returned to the pool; that is up to the caller.
        Block = block;
        block?.SetParent(this);
    }

    /// <summary>
    /// An empty cell gives a record too, because loading derives each place from the index in the
    /// list. A generator still waiting is stored with 0 charges, which the first question after the
    /// wait refills.
    /// </summary>
    public IngameBoardSetting.BlockAttribute ToRecord() => new()
    {
        state = CellLockState,
        key = ObjectKey,
        isBubble = IsBubble,
        objectLockState = IsObjectLock,
        timeStamp = _timeStamp,
        remainGenerateCount = GetRemainGenerateCount(),
    };
}
