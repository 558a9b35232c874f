/*
 * Decides which hint suits the board at this moment. FindHint runs the checks in order and stops
 * at the first that succeeds, so a tutorial step outranks the rest and storing a block comes last.
 * The checks that concern cells leave them in _touchCellPosition or _mergeGuideAttribute, which
 * StartHint reads afterwards. Calling a check is therefore not a pure question: its success
 * overwrites the cells stored before.
 */
namespace Mosk.Ingame;

// Each check that succeeds keeps the cells that its hint needs. Among candidates, the lowest priority number wins.
partial class PlayGuideSystem
{
    Cell[] Cells => _inGameBoard.GetCells();

    // A second finger, on a cell that takes no press, would contradict the tutorial's own.
    static bool IsBoardShut =>
        TutorialManager.Instance.GetCurrentTutorial()?.HasOption(IngameTutorialAttribute.Option.PointerDownFix) == true;

    public bool CheckTutorialGenerator() => CheckTutorialStep(IngameTutorialAttribute.Type.Generator);

    public bool CheckTutorialMerge() => CheckTutorialStep(IngameTutorialAttribute.Type.Merge);

    public bool CheckTutorialObjectClick() => CheckTutorialStep(IngameTutorialAttribute.Type.ObjectClick);

    public bool CheckTutorialBubblePop() => CheckTutorialStep(IngameTutorialAttribute.Type.BubblePop);

    public static bool CheckRewardSlot() => PlayerData.Instance.GetRewardInventorySystem().ExportAttribute().items.Count > 0;

    public bool CheckOpenEnableBox() => FindGenerator(static (cell, _) => cell.IsObjectLock == ObjectLockState.Lock);

    /// <summary>
    /// The generator's time stamp must have passed, and at least one of its outputs must belong to
    /// a category that a quest asks for. FindGenerator tests HoldsOwnedObject first, and Row is
    /// relied on here because of that.
    /// </summary>
    public bool CheckQuestResourceGenerator() => FindGenerator(static (cell, mode) =>
        cell.GetTimeStamp() < GameManager.GetTime()
        && cell.Row!.generateObjects.Exists(output => mode.ContainsQuestItemCategory(output.key)));

    public bool CheckMergeResource()
    {
        // One group holds the blocks of one row. Sorting by lock state puts unlocked cells before
        // Lock1, and the pattern then asks for an open first cell and at least one more. An open
        // block with a Lock1 twin qualifies; a lone block does not.
        var best = Cells
            .Where(cell => cell is { Row: not null, IsBubble: false, CellLockState: not CellLockState.Lock2 })
            .Where(cell => !cell.CheckMaxLevel())
            .GroupBy(cell => cell.Row!)
            .Select(same => new MergeResourceAttribute(MergePriority(same.Key), [.. same.OrderBy(cell => cell.CellLockState)]))
            .Where(candidate => candidate.cells is [{ IsOpen: true }, _, ..])
            .MinBy(candidate => candidate.priority);
        // The first cell is the one to move and the second its target, because a Lock1 block can
        // be merged onto but not moved.
        if (best is not null)
            _mergeGuideAttribute = new(best.cells[0].GetIndex(), best.cells[1].GetIndex());
        return best is not null;
    }

    public bool CheckInventoryPush()
    {
        // Storing is suggested only when the board is full and the inventory still has a slot.
        if (!PlayerData.Instance.GetIngameBlockInventory().HasRemainSlot() || Array.Exists(Cells, cell => cell.IsFree))
            return false;

        // MinBy answers null when no group exists, which makes the check fail rather than throw.
        var best = Cells.Where(cell => cell.HoldsOwnedObject)
            .GroupBy(cell => cell.Row!, (row, cells) => new CheckInventoryAttribute(StoringPriority(row), [.. cells]))
            .MinBy(candidate => candidate.priority);
        // This hint reads only the first cell, so the second stays at (0, 0).
        if (best is not null)
            _mergeGuideAttribute = new(best.cells[0].GetIndex(), default);
        return best is not null;
    }

    /// <summary>
    /// IsBoardShut stands after the tutorial checks, so a step that fixes the press can still show
    /// its own hint while the ordinary ones are held back.
    /// </summary>
    ePlayGuideType FindHint() =>
        CheckTutorialGenerator() ? ePlayGuideType.TutorialGenerator
        : CheckTutorialMerge() ? ePlayGuideType.TutorialMerge
        : CheckTutorialObjectClick() ? ePlayGuideType.TutorialObjectClick
        : CheckTutorialBubblePop() ? ePlayGuideType.TutorialBubblePop
        : IsBoardShut ? ePlayGuideType.None
        : CheckRewardSlot() ? ePlayGuideType.RewardSlot
        : CheckOpenEnableBox() ? ePlayGuideType.OpenEnableBox
        : CheckMergeResource() ? ePlayGuideType.Merge
        : CheckQuestResourceGenerator() ? ePlayGuideType.QuestResourceGenerator
        : CheckInventoryPush() ? ePlayGuideType.InventoryPush
        : ePlayGuideType.None;

    /// <summary>
    /// Fills both fields whatever the type, since the press hints read the touched cell and the
    /// merge hint reads the pair.
    /// </summary>
    bool CheckTutorialStep(IngameTutorialAttribute.Type type)
    {
        if (TutorialManager.Instance.GetCurrentTutorial() is not { } step || step.type != type)
            return false;
        _touchCellPosition = (step.pointerDown.x, step.pointerDown.y);
        _mergeGuideAttribute = new(_touchCellPosition, (step.pointerUp.x, step.pointerUp.y));
        return true;
    }

    /// <summary>
    /// Takes the first fit in board order, without ranking. The mode is passed in so that the
    /// callers' lambdas can stay static.
    /// </summary>
    bool FindGenerator(Func<Cell, GameMode.Ingame, bool> fits)
    {
        foreach (var cell in Cells)
        {
            if (cell.HoldsOwnedObject && cell.GetObjectType() == ObjectType.Generator && fits(cell, _mode))
            {
                _touchCellPosition = cell.GetIndex();
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Each kind has its own band, and within a band lower levels go first. A level 3 block whose
    /// merge result a quest wants gets 2003 and beats an unwanted level 1 block at 3001. The
    /// currency bands stay apart only while levels are below 100.
    /// </summary>
    int MergePriority(Object_list row) => (row.GetObjectType(), row.GetCurrencyObjectType()) switch
    {
        (ObjectType.Generator, _) => 100,
        (ObjectType.Currency, CurrencyObjectType.Energy) => 1000 + row.level,
        (ObjectType.Currency, CurrencyObjectType.Gold) => 1100 + row.level,
        (ObjectType.Currency, CurrencyObjectType.Gem) => 1200 + row.level,
        (ObjectType.Currency, _) => 1300 + row.level,
        _ => (_mode.ContainsQuestItem(row.merge_result) ? 2000 : 3000) + row.level,
    };

    /// <summary>
    /// Ordinary blocks are ranked the other way round from merging: level 5 gives 395 and is stored
    /// before level 1 at 399. Generators, at 100, precede currencies.
    /// </summary>
    static int StoringPriority(Object_list row) => (row.GetObjectType(), row.GetCurrencyObjectType()) switch
    {
        (ObjectType.Generator, _) => 100,
        (ObjectType.Currency, CurrencyObjectType.Gem) => 200,
        (ObjectType.Currency, CurrencyObjectType.Gold) => 201,
        (ObjectType.Currency, CurrencyObjectType.Exp) => 202,
        (ObjectType.Currency, _) => 203,
        _ => 400 - row.level,
    };

    sealed record MergeResourceAttribute(int priority, List<Cell> cells);

    sealed record CheckInventoryAttribute(int priority, List<Cell> cells);
}
