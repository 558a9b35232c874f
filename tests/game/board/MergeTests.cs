/*
 * Drives the merge board with simulated presses, drags and taps, and checks what a drop does to
 * both cells, where generators and the inventory place objects, and what is left after a rebuild,
 * a lost focus or a recycled block. A test lays out pieces as (x, y, piece), acts on them, and
 * where blocks travel lets time run with Advance before it looks. Results are read from two sides:
 * game.Saved gives the stored record, game.Board the live cells and blocks. The board is 7 cells
 * wide and 9 high, with y = 8 as the top row.
 */
using Cindra;
using Mosk.Ingame;
using static Mosk.Harness.Fixture;

namespace Mosk.Tests.Ingame;

public class MergeTests
{
    /// <summary>
    /// One row of the board per case: the held piece starts in column 0, and Left and Placed are
    /// the keys expected afterwards at the start and at the target. Inner ice lets a matching
    /// object merge into it but is not exchanged, while outer ice and bubbles send the drop back.
    /// </summary>
    [Fact]
    public void A_drop_moves_exchanges_merges_or_goes_back()
    {
        (Piece Held, Piece Target, string Left, string Placed)[] cases =
        [
            (Seed, "", "", Seed),
            (Seed, Trowel, Trowel, Seed),
            (Seed, Seed, "", Sprout),
            (Bloom, Bloom, Bloom, Bloom),
            (Seed, Piece.Bubble(Seed), Seed, Seed),
            (Seed, Piece.InnerIce(Seed), "", Sprout),
            (Seed, Piece.InnerIce(Trowel), Seed, Trowel),
            (Seed, Piece.OuterIce(Seed), Seed, Seed),
            (Piece.InnerIce(Seed), Seed, Seed, Seed),
        ];
        // The target column alternates between 3 (even y) and 5 (odd y), so no target has another
        // directly above or below it. A merge affects its direct neighbours, and in a single
        // column one case could disturb the next.
        using var game = Play.OnBoard(
            [.. cases.SelectMany((drop, y) => new[] { (0, y, drop.Held), (y % 2 * 2 + 3, y, drop.Target) })]);

        for (var y = 0; y < cases.Length; y++)
            game.Drag((0, y), (y % 2 * 2 + 3, y));
        game.Advance(0.5);

        Assert.Equal(
            cases.Select(drop => (drop.Left, drop.Placed)),
            cases.Select((_, y) => (game.Saved[0, y].key!, game.Saved[y % 2 * 2 + 3, y].key!)));
        Assert.True(game.Saved[0, 4].isBubble);
        // A cell without a Row must have no block, and a cell with one must have its block resting
        // exactly on it, so a block left behind in mid-flight fails here.
        Assert.All(game.Board.GetCells(), cell =>
            Assert.Equal(cell.Row is null ? null : game.At(cell.X, cell.Y), cell.Block?.Node.WorldPosition));
    }

    [Fact]
    public void Objects_whose_result_the_tables_lack_are_not_swallowed()
    {
        using var game = Play.OnBoard((0, 0, Seed), (1, 0, Seed));
        // No object has the key 999, so the merge has no result to create. Both seeds must still
        // be there after the drop.
        TableManager.Instance.Require<Object_list>(Seed).merge_result = "999";

        game.Drag((0, 0), (1, 0));

        Assert.Equal(2, game.Saved.Count(Seed));
    }

    [Fact]
    public void A_board_that_is_rebuilt_in_the_middle_of_a_drag_holds_nothing()
    {
        // Initialize runs between the press and the release. If the pick outlived it, the release
        // over the second seed would merge the two and the count would drop from 2 to 0.
        using var game = Play.OnBoard((0, 0, Seed), (4, 4, Seed));
        game.Press(game.At(0, 0));
        game.MoveTo(game.At(4, 4));

        game.Board.Initialize(game.Window);
        Assert.False(game.Board.HasPickCell());
        game.Release();

        Assert.Equal(2, game.Saved.Count(Seed));
    }

    [Fact]
    public void A_merge_thaws_its_cell_and_cracks_only_the_four_around_it()
    {
        using var game = Play.OnBoard(Piece.Around(Piece.OuterIce(Trowel), (2, 2, Seed), (6, 4, Piece.InnerIce(Seed))));

        game.Drag((2, 2), (6, 4));

        // Around puts outer ice, which is Lock2, on the remaining cells, so this filter leaves
        // those that changed or started open. The merge at (6, 4) takes its own cell to None and
        // its neighbours to Lock1. Just three are expected because (7, 4) is off the board. The
        // list relies on GetCells going row by row.
        var thawed = game.Board.GetCells().Where(cell => game.Saved[cell.X, cell.Y].state != CellLockState.Lock2);
        Assert.Equal(
            [
                (2, 2, CellLockState.None), (6, 3, CellLockState.Lock1), (5, 4, CellLockState.Lock1),
                (6, 4, CellLockState.None), (6, 5, CellLockState.Lock1),
            ],
            thawed.Select(cell => (cell.X, cell.Y, cell.CellLockState)));
        Assert.Equal([Seed, Sprout], game.Saved.Record.InGameObjectVisible);
    }

    [Fact]
    public void The_held_object_is_under_the_pointer_in_the_same_frame_and_goes_back_when_focus_is_lost()
    {
        using var game = Play.OnBoard((1, 1, Seed), (4, 4, Seed));
        var block = game.Board.GetCell(1, 1)!.Block!.Node;

        game.Press(game.At(1, 1));
        // Twelve units are too little to start a drag, so the block stays on its cell. The longer
        // move must place it at once, with no frame run in between.
        game.MoveTo(game.At(1, 1) + new Vector2(12, 0));
        Assert.Equal(game.At(1, 1), block.WorldPosition);
        game.MoveTo(game.At(4, 4));
        Assert.Equal(game.At(4, 4), block.WorldPosition);

        // The pointer is over a matching seed when focus goes, yet this must count as a cancelled
        // drag and not as a drop, hence two seeds at the end.
        game.Host.SetFocus(false);
        game.Advance(0.5);
        Assert.Equal(game.At(1, 1), block.WorldPosition);
        Assert.Equal(2, game.Saved.Count(Seed));
    }

    /// <summary>
    /// The numbers after x and y are pairs of cells in the order they fill. The rings run from (x,
    /// y + 1) round by way of x + 1, skipping places off the board: from (6, 8) the first ring has
    /// just (6, 7), (5, 7) and (5, 8), and the next begins at (6, 6).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 1, 1, 1, 0, 0, 2, 1, 2)]
    [InlineData(3, 4, 3, 5, 4, 5, 4, 4, 4, 3, 3, 3)]
    [InlineData(6, 8, 6, 7, 5, 7, 5, 8, 6, 6, 5, 6)]
    public void Drops_fill_a_spiral_and_reach_every_cell(int x, int y, params int[] first)
    {
        using var game = Play.OnBoard((x, y, Generator));

        game.Tap(x, y);
        foreach (var place in first.Chunk(2))
        {
            game.Tap(x, y);
            Assert.Equal(Seed, game.Saved[place[0], place[1]].key);
        }
        game.Tap(x, y, times: 60);

        // 62 seeds and the generator fill the 63 cells. At least three of the 65 taps after the
        // first find no room, and they must cost no energy.
        Assert.Equal(62, game.Saved.Count(Seed));
        Assert.Equal(MaxEnergy - 62, game.Saved.Energy);
        Assert.Contains("alert_board_full".ToLocalization(), game.Texts);
    }

    [Fact]
    public void The_inventory_takes_objects_while_it_has_room_but_no_bubble_and_gives_them_back_at_the_top()
    {
        using var game = Play.OnBoard(
            (0, 0, Piece.Bubble(Candle)), (1, 0, Seed), (2, 0, Trowel), (3, 0, Bud), (0, 8, Piece.InnerIce(Bud)));

        // The bubble is refused, the seed and the trowel take the two slots, and the bud finds
        // them full.
        for (var x = 0; x < 4; x++)
            game.Store(x, 0);

        Assert.Equal([Seed, Trowel], game.Saved.Stored);
        Assert.Equal([Candle, "", "", Bud], game.Saved.Cells.Take(4).Select(cell => cell.key));
        Assert.Contains("alert_inventory_full".ToLocalization(), game.Texts);

        game.Mode.InventoryToBoard(game.Player.GetIngameBlockInventory().Get(1)!, Assert.True);
        game.Step();
        // The search starts at the left of the top row. (0, 8) holds the iced bud, so the trowel
        // lands on (1, 8).
        Assert.Equal(Trowel, game.Saved[1, 8].key);
    }

    [Fact]
    public void An_iced_object_dropped_on_the_inventory_stays_and_says_the_inventory_is_full()
    {
        using var game = Play.OnBoard((3, 4, Piece.InnerIce(Bud)));

        game.Store(3, 4);

        Assert.Empty(game.Saved.Stored);
        Assert.Equal(Bud, game.Saved[3, 4].key);
        Assert.Contains("alert_inventory_full".ToLocalization(), game.Texts);
    }

    [Fact]
    public void A_recycled_block_keeps_nothing_of_its_last_object()
    {
        using var game = Play.OnBoard((0, 0, Piece.Locked(Chest)), (6, 6, Seed));
        game.Tap(0, 0, times: 2);
        var block = game.Board.GetCell(0, 0)!.Block!;
        Assert.True(block.IsEffectActive(BlockEffectType.ObjectUnlockProgress));
        // The move is still pending when its object is removed, and its callback must not fire
        // once the block serves another object.
        block.Move(default, () => Assert.Fail("The move outlived the object."));

        game.Board.RemoveObject(game.Board.GetCell(0, 0));
        game.Board.InventoryToBoard(Piece.Bubble(Candle).ToRecord(), null);
        game.Advance(0.5);

        // Assert.Same proves that the block was reused. Without that, the checks on position and
        // effects below would say nothing about leftovers.
        Assert.Same(block, game.Board.GetCell(0, 8)!.Block);
        Assert.Equal(game.At(0, 8), block.Node.WorldPosition);
        Assert.Equal([BlockEffectType.Bubble], Enum.GetValues<BlockEffectType>().Where(block.IsEffectActive));
    }
}
