/*
 * Turns idle time into at most one hint on the screen. OnUpdate sums the time up to the limit,
 * DisplayGuide asks FindHint for a type, and ChangeGuideType ends the old hint and starts the new
 * one from the cells that the checks left in the shared fields. While a hint is showing, OnUpdate
 * does not look for another, so it stays until SetDisable or a change of type. Initialize must
 * come first, because the search and the display work through the board, mode and window it
 * stores.
 */
namespace Mosk.Ingame;

/// <summary>Shows one hint of the next useful move when the player has left the board alone for a while.</summary>
public sealed partial class PlayGuideSystem
{
    /// <summary>In the order in which the hints are tried.</summary>
    public enum ePlayGuideType
    {
        None = 0,
        TutorialGenerator = 1,
        TutorialMerge = 2,
        TutorialObjectClick = 3,
        TutorialBubblePop = 4,
        RewardSlot = 5,
        OpenEnableBox = 6,
        Merge = 7,
        QuestResourceGenerator = 8,
        InventoryPush = 9,
    }

    ePlayGuideType _playGuideType;
    /// <summary>
    /// The 2 holds only until Initialize reads the configured time.
    /// </summary>
    float _playGuideEnableTime = 2, _playGuideDelta;
    GameMode.Ingame _mode = null!;
    IngameWindow _inGameWindow = null!;
    IngameBoard _inGameBoard = null!;
    (int x, int y) _touchCellPosition;
    MergeGuideAttribute _mergeGuideAttribute;
    Tween? _guidePointerTween;
    Node? _guidePointer;

    /// <summary>Call it while the in-game mode is current.</summary>
    public void Initialize(IngameBoard InBoard)
    {
        _inGameBoard = InBoard;
        _mode = GameMode.Ingame.Current ?? throw new InvalidOperationException("The play guide needs the in-game mode.");
        _inGameWindow = _mode.GetInGameWindow();
        _playGuideEnableTime = Game_info.Of("guide_play_time").ToFloat();
        _playGuideDelta = 0;
    }

    public ePlayGuideType CurrentGuideType() => _playGuideType;

    public void OnUpdate(float InDelta)
    {
        _playGuideDelta += InDelta;
        // The sum keeps growing while a hint shows, but SetDisable zeroes it, so the next hint is
        // a full wait away.
        if (_playGuideType != ePlayGuideType.None || _playGuideDelta < _playGuideEnableTime)
            return;
        DisplayGuide();
        // Reset even when nothing was found, so the walk over the board happens once per wait and
        // not on each frame.
        _playGuideDelta = 0;
    }

    public void ExecuteImmediate() => DisplayGuide();

    public void DisplayGuide()
    {
        // Finding nothing leaves the present hint in place instead of clearing it.
        if (FindHint() is var hint and not ePlayGuideType.None)
            ChangeGuideType(hint);
    }

    /// <summary>Takes the hint away and starts the idle time over.</summary>
    public void SetDisable()
    {
        ChangeGuideType(ePlayGuideType.None);
        _playGuideDelta = 0;
    }

    public void ChangeGuideType(ePlayGuideType InType)
    {
        // Asking for the type already showing does nothing, so its sound and animation do not
        // start over.
        if (InType == _playGuideType)
            return;
        // Must run before the type changes, because EndHint reads the old type to decide whether
        // the inventory tween is rewound.
        EndHint();
        _playGuideType = InType;
        StartHint();
    }

    public void Clear()
    {
        // Ends the hint while the pointer still exists, so a tween that moves it is killed before
        // its node is destroyed.
        SetDisable();
        _guidePointer?.Destroy();
        // Null lets SetGuidePointer create a new pointer when a later hint needs one.
        _guidePointer = null;
    }

    public void SetGuidePointer(Vector2 position)
    {
        // Created at the first hint that needs it and then reused; EndHint only hides it.
        _guidePointer ??= ResourceManager.Instance.Create(Finger.Address, _inGameWindow.GetGuideContainer());
        "guide_tap".ToPlayAudio();
        Finger.PointAt(_guidePointer, position);
        _guidePointer.SetActive(true);
    }

    void StartHint()
    {
        var (from, to) = _mergeGuideAttribute;
        switch (_playGuideType)
        {
            case ePlayGuideType.TutorialGenerator or ePlayGuideType.TutorialObjectClick
                or ePlayGuideType.OpenEnableBox or ePlayGuideType.QuestResourceGenerator:
                SetGuidePointer(WorldPositionOf(_touchCellPosition));
                break;
            case ePlayGuideType.TutorialMerge:
                SetGuidePointer(WorldPositionOf(from));
                // SetGuidePointer has just created the pointer if needed and placed it on the
                // first cell, so the tween has a node to move and starts from there.
                _guidePointerTween = _guidePointer!.MoveToWorld(WorldPositionOf(to), 1, Ease.OutQuad).Looping();
                break;
            case ePlayGuideType.TutorialBubblePop:
                SetGuidePointer(_inGameWindow.GetBubblePopButton().WorldRect.Center);
                break;
            case ePlayGuideType.RewardSlot:
                SetGuidePointer(_inGameWindow.GetHudReward().GetRoot().WorldRect.Center);
                break;
            case ePlayGuideType.Merge:
                // A unit vector from the moving block to its partner, so the lean is equally long
                // at any distance. With the partner straight to the right it is (1, 0), and an
                // open partner leans back by (-1, 0). A partner that is not open gets no direction
                // and only swells. One of the two plays the sound, so it is heard once.
                var direction = Vector2.Normalize(WorldPositionOf(to) - WorldPositionOf(from));
                CellAt(from)?.Block?.PlayMergeGuideAnimation(direction, playAudio: true);
                CellAt(to)?.Block?.PlayMergeGuideAnimation(CellAt(to)!.IsOpen ? -direction : default, playAudio: false);
                break;
            case ePlayGuideType.InventoryPush:
                // Without a direction the block swells in place, while the inventory's own tween
                // marks where it should go.
                CellAt(from)?.Block?.PlayMergeGuideAnimation(default, playAudio: true);
                _inGameWindow.GetInventoryGuideTween().Play();
                break;
        }
    }

    // Every block is stopped, because the checks that found the next hint have already replaced the cells of this one.
    void EndHint()
    {
        _guidePointerTween?.Kill();
        _guidePointer?.SetActive(false);
        foreach (var cell in _inGameBoard.GetCells())
            cell.Block?.StopMergeGuideAnimation();
        if (_playGuideType == ePlayGuideType.InventoryPush)
            _inGameWindow.GetInventoryGuideTween().Rewind();
    }

    Cell? CellAt((int x, int y) place) => _inGameBoard.GetCell(place.x, place.y);

    Vector2 WorldPositionOf((int x, int y) place) => _inGameBoard.GetCellWorldPosition(place.x, place.y);

    readonly record struct MergeGuideAttribute((int x, int y) From, (int x, int y) To);
}
