/*
 * Decides what a drop of one cell's object on another does. Swap first tries a merge, then turns
 * down targets that cannot take the object, and otherwise exchanges the contents, an empty target
 * being an exchange with nothing. An exchange carries attribute and block along together through
 * Put, while Merge returns both blocks to the pool and shows a new one. AfterMerge then raises the
 * event, moves the tutorial on and may throw a bubble.
 */
namespace Mosk.Ingame;

partial class IngameBoard
{
    /// <summary>
    /// The roll runs from 0 to 9,999, so a bubble_rate of 500 hits 5 times in 100.
    /// </summary>
    const int BubbleOdds = 10_000;

    static readonly (int dx, int dy)[] Neighbours = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    /// <summary>Drops one cell's object on another cell: a move, an exchange or a merge. False when nothing changed.</summary>
    public bool Swap(Cell? from, Cell to)
    {
        // The row is caught here because Merge empties the cell before AfterMerge needs it.
        if (from is not { Block: { } block, Row: { } row, IsOpen: true })
            return false;

        if (CanMerge(from, to, out var result))
        {
            using var hold = GameManager.Instance.HoldModeSwitch();
            Merge(from, to, result);
            AfterMerge(row, to);
            return true;
        }

        if (to.Equals(from) || to.CellLockState == CellLockState.Lock2 || (!to.IsOpen && to.Row is not null))
        {
            // A block that was dragged goes back; one that never left its cell is not moved.
            if (block.Node.Position != PositionOf(from))
                Settle(from);
            return false;
        }

        // All three are read before the first Put overwrites the source cell.
        var (moved, displaced, displacedBlock) = (from.GetAttribute(), to.GetAttribute(), to.Block);
        Put(from, displaced, displacedBlock);
        Put(to, moved, block);
        "object_set_board".ToPlayAudio();
        ReservedSavePlayData();
        return true;
    }

    public static bool CheckMerge(string lhs, string rhs, out string result)
    {
        var tables = TableManager.Instance;
        var next = lhs == rhs ? tables.Get<Object_list>(lhs)?.merge_result : null;

        // A result that the tables lack would swallow both objects.
        result = tables.Get<Object_list>(next) is null ? "" : next!;
        return result != "";
    }

    /// <summary>Replaces the objects of two cells with one on the second, and cracks the ice around it.</summary>
    public void Merge(Cell from, Cell to, string objectKey)
    {
        // Comes before RemoveObject, which takes the block away that the crack effect plays on.
        if (to.CellLockState == CellLockState.Lock1)
            BreakIce(to, CellLockState.None, "unlock_ice_2");
        if (from.Row is { } row)
            $"merge_{row.level}".ToPlayAudio();

        RemoveObject(from);
        RemoveObject(to);
        to.NewObjectAttribute(objectKey);
        ShowInPlace(to);
        _effects.Merge(PositionOf(to));

        // Only the four sides count, and only outer ice gives way, by one stage to Lock1. Beyond
        // the rim GetCell answers null, which fails the pattern.
        foreach (var (dx, dy) in Neighbours)
        {
            if (GetCell(to.X + dx, to.Y + dy) is { CellLockState: CellLockState.Lock2 } neighbour)
                BreakIce(neighbour, CellLockState.Lock1, "unlock_ice_1");
        }
    }

    /// <summary>Reserves no save.</summary>
    public static void ChangeLockState(Cell cell, CellLockState state)
    {
        cell.CellLockState = state;
        cell.Block?.Refresh();
    }

    /// <summary>
    /// A target under Lock1 is allowed, and Merge frees it. The source's ice is not checked here,
    /// so Swap and OnDrag ask for IsOpen themselves. A cell would match its own key, hence the
    /// Equals.
    /// </summary>
    static bool CanMerge(Cell from, Cell to, out string result) =>
        CheckMerge(from.ObjectKey, to.ObjectKey, out result)
        && !to.Equals(from) && to.CellLockState != CellLockState.Lock2 && !from.IsBubble && !to.IsBubble;

    void Put(Cell cell, ObjectAttribute? attribute, Block? block)
    {
        cell.SetObjectAttribute(attribute);
        cell.ChangeBlock(block);
        Settle(cell);
    }

    void BreakIce(Cell cell, CellLockState state, string sound)
    {
        ChangeLockState(cell, state);
        cell.Block?.PlayFeedback(Block.FeedbackKey_Crack);
        _effects.Shatter(PositionOf(cell));
        sound.ToPlayAudio();
    }

    /// <summary>
    /// The row is that of the objects used up, not of the result, and it sets both the odds and the
    /// kind of bubble.
    /// </summary>
    void AfterMerge(Object_list merged, Cell cell)
    {
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_MERGE, merged.GetKey());
        if (CurrentTutorial?.type == IngameTutorialAttribute.Type.Merge)
            TutorialManager.Instance.MoveNext();

        var roll = Host.Current.Random.Next(BubbleOdds);
        var unlockLevel = TableManager.Instance.Require<Level>(Game_info.Of("bubble_unlock_level").constant_value).level;
        if (PlayerData.Instance.GetPlayerLevel() >= unlockLevel && roll < merged.bubble_rate)
            ThrowBubble(merged.bubble_object, cell);
    }
}
