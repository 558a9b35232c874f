/*
 * Checks the rules of the board mode: quests, waiting rewards, saving, and entering or leaving at
 * awkward moments. Most tests lay out pieces with Play.OnBoard, call the mode or move pieces, step
 * a frame so that the reserved save is written, and then read game.Saved. Several act from inside
 * an event or an animation, because the order within a frame decides whether a change is lost or
 * made twice. Where the mode is changed, game.Mode and game.Board then belong to the new visit, so
 * the old ones are kept in variables.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.System;
using static Mosk.Harness.Fixture;

namespace Mosk.Tests.Ingame;

public class IngameModeTests
{
    [Fact]
    public void A_quest_takes_from_the_board_then_from_the_inventory_and_pays_once()
    {
        using var game = Play.OnBoard(
            (0, 0, Piece.Bubble(Seed)), (1, 0, Seed), (2, 0, Seed), (3, 0, Trowel), (4, 0, Sprout), (5, 0, Sprout));
        game.Store(3, 0);
        // The trowel is in the inventory by now, so a quest must count as ready from the board and
        // the inventory together.
        Assert.True(game.Board.GetCell(1, 0)!.Block!.IsEffectActive(BlockEffectType.ReadyCompleteQuestResource));

        game.Mode.CompleteQuest(SeedAndTrowelQuest);
        game.Mode.CompleteQuest(SproutQuest);
        // The quest is already done, so the repeat must not take the second sprout or pay again.
        game.Mode.CompleteQuest(SproutQuest);
        game.Step();

        // The seed in the bubble is passed over and the next one, at (1, 0), is taken. The quest
        // marks then leave the remaining seed, as no open quest wants it.
        Assert.Equal([Seed, "", Seed, "", "", Sprout], game.Saved.Cells.Take(6).Select(cell => cell.key));
        Assert.Empty(game.Saved.Stored);
        Assert.Equal(StartGold + 5, game.Saved.Gold);
        Assert.False(game.Board.GetCell(2, 0)!.Block!.IsEffectActive(BlockEffectType.QuestResource));
    }

    [Fact]
    public void An_object_that_a_quest_took_from_the_inventory_no_longer_counts_for_a_mission()
    {
        using var game = Play.OnBoard((0, 0, Seed), (1, 0, Trowel), (2, 0, Trowel));
        game.Store(1, 0);
        game.Store(2, 0);
        // This row is read again after the quest without a new export, so the test relies on it
        // being the live one.
        var mission = game.Player.GetDailyMissionSystem().ExportAttribute().missions
            .Single(mission => mission.key == HoldTrowelsMission);
        Assert.Equal(QuestState.ReadyComplete, mission.state);

        // Takes one of the two stored trowels. The mission was ready and has to fall back to being
        // in progress.
        game.Mode.CompleteQuest(SeedAndTrowelQuest);

        Assert.Equal(QuestState.Progress, mission.state);
    }

    [Theory]
    [InlineData(Define.GAME_EVENT_KEY_MERGE, 1)]
    [InlineData(Define.GAME_EVENT_KEY_COMPLETE_QUEST, 0)]
    public void Leaving_the_board_in_the_middle_of_a_move_neither_undoes_nor_doubles_it(string gameEvent, int sproutsLeft)
    {
        using var game = Play.OnBoard((0, 0, Seed), (1, 0, Seed));
        var first = game.Mode;
        // Changes the mode from inside the event, so the rest of the merge or quest runs on a
        // board that has already been replaced.
        GameManager.Instance.RegisteredEvent(gameEvent, false, _ => GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame));

        game.Drag((0, 0), (1, 0));
        if (sproutsLeft == 0)
            game.Mode.CompleteQuest(SproutQuest);
        // Proves that the handler really ran during the move.
        Assert.NotSame(first, game.Mode);
        game.Step();

        // Two seeds become one sprout, or none once the quest has taken it. The save, the new
        // board and the visible blocks must agree; a block left from the old board would raise the
        // last count.
        Assert.Equal((0, sproutsLeft), (game.Saved.Count(Seed), game.Saved.Count(Sprout)));
        Assert.Equal(sproutsLeft, game.Board.GetValidateBoardObjects().Count);
        Assert.Equal(sproutsLeft, game.Scene.FindAll<Block>(includeInactive: false).Count);
    }

    [Fact]
    public void A_payment_made_late_in_a_frame_is_saved_together_with_its_change()
    {
        using var game = Play.OnBoard((0, 0, Piece.Bubble(Candle)));
        // Pops the bubble from the end of an animation, so the payment falls at another point in
        // the frame than a click would.
        game.Board.Animate(0, 1, 0.1f, _ => { }).Then(() => game.Mode.BubblePop(game.Board.GetCell(0, 0)!, BubblePopType.Jewel));

        game.Until(() => game.Saved.Gems < StartGems);

        // The loop stops at the first save with fewer gems. If that save still had the bubble,
        // quitting then would lose the payment.
        Assert.False(game.Saved[0, 0].isBubble);
    }

    [Fact]
    public void Waiting_rewards_are_placed_opened_dropped_or_kept()
    {
        // Only (2, 7) is free, so just one of the waiting objects can be placed.
        using var game = Play.OnBoard(Piece.Around(Trowel, (2, 7, "")));
        game.Log.Expect("gone");
        var waiting = game.Player.GetRewardInventorySystem().ExportAttribute().items;
        waiting.AddRange(["gone", Package, Chest]);
        var answers = new List<bool>();

        // Four rounds for three items, because the package adds one. The unknown key is dropped
        // without an answer, the package pays 30 gold and leaves a seed, the chest takes the free
        // cell, and the seed is refused and keeps waiting.
        for (var i = 0; i < 4; i++)
        {
            game.Mode.GetRewardSlotItem(waiting[0], answers.Add);
            game.Step();
            // Compared after each round, so the saved queue may never lag behind the live one.
            Assert.Equal(waiting, game.Saved.Record.RewardInventoryAttribute.items);
        }

        Assert.Equal([true, true, false], answers);
        Assert.Equal([Seed], waiting);
        Assert.Equal(StartGold + 30, game.Saved.Gold);
        Assert.Equal((Chest, ObjectLockState.Lock), (game.Saved[2, 7].key, game.Saved[2, 7].objectLockState));
    }

    [Theory]
    [InlineData(CellLockState.None)]
    [InlineData(CellLockState.Lock1)]
    [InlineData(CellLockState.Lock2)]
    public void A_saved_key_that_the_tables_lack_leaves_its_cell_free_and_the_rest_playable(CellLockState ice)
    {
        using var game = Play.OnBoard((0, 0, new Piece("999") { Ice = ice }), (1, 0, Seed));
        game.Log.Expect("[999]");

        // Dropping the seed there works only if the unknown object and its ice no longer block the
        // cell.
        game.Drag((1, 0), (0, 0));

        Assert.True(game.Log.Has("[999]"));
        Assert.Equal((Seed, CellLockState.None, ""), (game.Saved[0, 0].key, game.Saved[0, 0].state, game.Saved[1, 0].key));
    }

    [Fact]
    public void A_change_in_the_frame_of_leaving_is_kept_and_the_cleared_board_is_never_saved()
    {
        using var game = Play.OnBoard((0, 0, Seed), (1, 0, Trowel));
        var board = game.Board;
        board.RemoveObject(board.GetCell(0, 0));

        GameManager.Instance.ChangeGameMode(eGAME_MODE.Lobby);
        // Asks the board that was left to save once more. It is cleared by now, so writing it
        // would wipe out the trowel.
        board.ReservedSavePlayData();
        board.OnUpdateReserveSavePlayData();
        game.Step();

        Assert.Equal((0, 1), (game.Saved.Count(Seed), game.Saved.Count(Trowel)));
    }

    [Fact]
    public void A_quest_is_announced_only_when_its_objects_are_gone()
    {
        using var game = Play.OnBoard((0, 0, Sprout));
        // Stays null if the event never comes, so the final check fails then too, and not only
        // when objects remain.
        int? held = null;
        GameManager.Instance.RegisteredEvent(
            Define.GAME_EVENT_KEY_COMPLETE_QUEST, false, _ => held = game.Mode.GetValidatedBoardObjects().Count);

        game.Mode.CompleteQuest(SproutQuest);

        Assert.Equal(0, held);
    }

    [Fact]
    public void A_first_visit_marks_the_objects_of_daily_missions_too()
    {
        // Sets up a player at the endless task who still counts as new, so that entering the board
        // takes the path with the intro.
        var options = new BoardOptions
        {
            Player = record =>
            {
                (record.QuestAttribute.TaskKey, record.QuestAttribute.LastCompleteTaskSequence) = (EndlessTask, 5);
                PlayerData.Instance.isNewUser = true;
            },
        };
        using var game = Play.OnBoard(options, (0, 0, Trowel));

        // Makes sure the intro path was taken, as the next check would prove little without it.
        Assert.NotNull(game.Scene.Find<IntroCinematic>());
        Assert.True(game.Mode.ContainsDailyMissionItem(Trowel));
    }

    [Fact]
    public void The_starting_board_is_saved_only_with_the_first_move()
    {
        using var game = Play.OnBoard(new BoardOptions { RealTables = true }, null);
        // The starting board is not written yet, so closing the game before a move leaves no saved
        // cells.
        Assert.Empty(game.Saved.Cells);
        var generator = game.Board.GetCells()
            .First(cell => cell.HoldsOwnedObject && cell.GetObjectType() == ObjectType.Generator);

        // The first tap selects and the second produces, which is the move that triggers the save.
        game.Tap(generator.X, generator.Y, times: 2);
        var played = Cells();
        game.Restart();

        Assert.Equal(played, Cells());

        // Compares key, ice and remaining charges cell by cell, so a restored board that differs
        // in any of them fails.
        List<(string, CellLockState, int)> Cells() =>
            [.. game.Board.GetCells().Select(cell => (cell.ObjectKey, cell.CellLockState, cell.GetRemainGenerateCount()))];
    }

    [Fact]
    public void A_second_visit_to_the_title_leads_to_the_board_only_once()
    {
        using var game = Play.ThroughStartUp();
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
        var exits = 0;
        // Registered after the change to the title, so an exit raised by that change is not
        // counted. Any exit from here on would mean that the board was entered and left again.
        GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_KEY_EXIT_INGAME, true, _ => exits++);

        game.StartUp();

        Assert.Equal(0, exits);
    }

    [Fact]
    public void A_steady_board_allocates_nothing()
    {
        // The pieces cover running timers, ice, a bubble and mergeable seeds, so the per-frame
        // work of each is measured.
        using var game = Play.OnBoard(
            (0, 0, Generator), (1, 0, Piece.Bubble(Candle)), (2, 0, new Piece(GeneratorWithTwoCharges) { Timer = RechargeTime }),
            (3, 0, Seed), (4, 0, Seed), (5, 0, Piece.OuterIce(Seed)), (6, 0, Trowel));
        // Waits past the guide delay, so that what happens once at that moment is over before
        // measuring.
        game.Advance(GuideDelay.TotalSeconds + 2);

        // Counts this thread's allocations only. The loop must stay free of its own, or they would
        // be charged to the game.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            game.Host.Step(TestHost.FrameTime);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
