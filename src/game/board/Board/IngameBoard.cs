namespace Mosk.Ingame;

/// <summary>The merge board: built from the saved cells at each visit, it hands every change back to the record.</summary>
/// <param name="_inventoryRect">The button onto which objects are dropped to store them.</param>
/// <param name="_rewardRect">The slot from which waiting rewards fly in.</param>
public sealed partial class IngameBoard(Node _inventoryRect, Node _rewardRect) : Component, IBoard
{
    public const int CELL_SIZE_WIDTH = 94, CELL_SIZE_HEIGHT = 94;
    public const int BOARD_SIZE_X = 7, BOARD_SIZE_Y = 9;
    public const string StartingBoardAddress = "IngameConfig/config_begin.json";

    public static readonly Vector2 CellSize = new(CELL_SIZE_WIDTH, CELL_SIZE_HEIGHT);
    static readonly Vector2 BoardSize = CellSize * new Vector2(BOARD_SIZE_X, BOARD_SIZE_Y);

    readonly BlockPool _blockPool = new();
    Cell[] _cells = [];
    bool _isReservedSavePlayData;
    IngameWindow _inGameWindow = null!;

    GameMode.Ingame? Mode { get; set; }

    static IngameTutorialAttribute? CurrentTutorial => TutorialManager.Instance.GetCurrentTutorial();

    public void Initialize(IngameWindow ownerWindow)
    {
        Clear();
        _inGameWindow = ownerWindow;
        Mode = GameMode.Ingame.Current;
        _dragThreshold = (Scene.Size * Host.Current.Scene.Viewport.Scale).Length() * 0.01f;
        _cells = [.. LoadRecords().Select(BuildCell)];
        _blockPool.Initialize(_blockLayer);
        foreach (var cell in _cells.Where(cell => cell.Row is not null))
            cell.ChangeBlock(TakeBlock(PositionOf(cell)));
    }

    /// <summary>Hands over what is unsaved, then gives every view back to the pool.</summary>
    public void Clear()
    {
        OnUpdateReserveSavePlayData();
        foreach (var cell in _cells)
            ReturnBlock(cell);
        _cells = [];
        _heldBubbles.Clear();
        _selectedCell = null;
        LetGo();
        DisableSelectEffect();
    }

    public void ReservedSavePlayData() => _isReservedSavePlayData = true;

    /// <summary>When the board has changed, hands it to the player record and has quests and missions recounted.</summary>
    public void OnUpdateReserveSavePlayData()
    {
        if (!_isReservedSavePlayData)
            return;
        _isReservedSavePlayData = false;

        // Between visits there are no cells, and the record must keep the ones it has.
        if (_cells.Length == 0)
            return;
        _SavePlayData();
        if (Mode is not null)
            _inGameWindow.OnRefreshQuest();
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_CHANGE_INGAME_BOARD);
    }

    protected override void OnUpdate() => UpdateTimedStates();

    // Last in the frame: whatever paid for a change and whenever it did, one record holds both.
    protected override void OnLateUpdate() => OnUpdateReserveSavePlayData();

    void _SavePlayData() => PlayerData.Instance.UpdateInGamePlayData([.. _cells.Select(cell => cell.ToRecord())]);

    static List<IngameBoardSetting.BlockAttribute> LoadRecords()
    {
        var saved = PlayerData.Instance.LoadInGamePlayData();
        if (!saved.IsNullOrEmpty())
            return SavedBoard.Parse(saved);

        var records = SavedBoard.Parse(ResourceManager.Instance.LoadAsset<string>(StartingBoardAddress) ?? "");
        foreach (var record in records)
        {
            if (TableManager.Instance.Get<Object_list>(record.key) is { } row)
                record.objectLockState = row.init_lock ? ObjectLockState.Lock : ObjectLockState.None;
        }
        return records;
    }

    static Cell BuildCell(IngameBoardSetting.BlockAttribute record, int index)
    {
        var cell = new Cell(index % BOARD_SIZE_X, index / BOARD_SIZE_X, record.state);
        cell.NewObjectAttribute(record);

        // Ice over a lost object could be neither seen nor broken, and would freeze whatever is dropped there.
        if (cell.Row is null && !record.key.IsNullOrEmpty())
            cell.CellLockState = CellLockState.None;
        return cell;
    }
}
