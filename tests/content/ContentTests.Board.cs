/*
 * Tests the starting board against the tables and the tutorial script. StartingBoard builds a
 * dictionary from cell position to ice and object key, new at each call, so a test may alter its
 * own copy. One test works out which objects a player can come by and asks that each iced cell
 * hold one of them; the other replays the tutorial's steps on the board. Faults noted by Check are
 * raised by AssertNoFaults, while plain asserts stop a test at once.
 */
using System.Text.Json.Nodes;
using Cindra;
using Board = System.Collections.Generic.Dictionary<(int X, int Y), (Cindra.CellLockState Ice, string Key)>;

namespace Mosk.Tests.Content;

partial class ContentTests
{
    [Fact]
    public void All_of_the_starting_boards_ice_can_be_broken()
    {
        var board = StartingBoard();
        Assert.Equal(63, board.Count);
        foreach (var ((x, y), (ice, key)) in board)
        {
            // StartingBoard casts the state number to CellLockState unchecked, so an unknown
            // number gets this far and has to be caught here.
            Check(Enum.IsDefined(ice), $"the ice at {x},{y} is of no known kind");
            Check(key == "" || Find<Object_list>(key) is not null, $"{x},{y} holds the missing object \"{key}\"");
        }

        var gifts = StoryTasks.SelectMany(task => task.GetRewards()).Select(reward => Find<Object_list>(reward.ItemKey))
            .Concat(board.Values.Where(cell => cell.Ice == CellLockState.None).Select(cell => Find<Object_list>(cell.Key)))
            .OfType<Object_list>().ToList();
        // MadeBy returns what the gifts produce; the gifts' own keys have to be added.
        HashSet<string> obtainable = [.. MadeBy(gifts), .. gifts.Select(gift => gift.GetKey())];
        foreach (var ((x, y), (ice, key)) in board.Where(cell => cell.Value.Ice != CellLockState.None))
        {
            var merges = obtainable.Contains(key) && !Find<Object_list>(key)!.merge_result.IsNullOrEmpty();
            Check(merges, $"{key} at {x},{y} never thaws");
            var besideOpenCell = board.Any(other =>
                other.Value.Ice == CellLockState.None && Math.Abs(other.Key.X - x) + Math.Abs(other.Key.Y - y) == 1);
            // An iced cell at distance 1 from an open one must be Lock1: with (3,4) open, (3,5)
            // may not be Lock2, while the diagonal (4,5), at distance 2, is not bound.
            Check(ice == CellLockState.Lock1 || !besideOpenCell, $"the ice at {x},{y} should be inner ice");
        }

        AssertNoFaults();
    }

    [Fact]
    public void The_tutorial_fits_the_starting_board_and_the_first_task()
    {
        (int X, int Y)[] spiral = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];
        var board = StartingBoard();
        var quest = Assert.Single(Quest.GetQuests("20001"));
        var steps = Json("tutorial.json")["inGame"]!.AsArray().Select(step => step!).ToList();
        bool Ready() => quest.GetResources().All(row => board.ContainsValue((CellLockState.None, row.GetKey())));

        Assert.Equal(["QuestComplete", "TaskComplete"], steps[^2..].Select(step => (string?)step["type"]));

        // While a step is current, the guide bar's pop works only where the step allows it.
        var bubble = Json("tutorial.json")["bubble"]!.AsArray().Select(step => step!).ToList();
        Assert.Equal(["ObjectClick", "BubblePop"], bubble.Select(step => (string?)step["type"]));
        Assert.Contains("EnableHudGuideBubblePop", (string)bubble[^1]["option"]!);
        foreach (var step in steps[..^2])
        {
            var (from, to) = (Position(step["pointerDown"]!), Position(step["pointerUp"]!));
            var pressed = Find<Object_list>(board[from].Key)!;
            // The quest must stay unfinished until the last replayed step, or the tutorial would
            // go on past its goal.
            Assert.False(Ready());
            Assert.Equal(CellLockState.None, board[from].Ice);
            if ((string?)step["type"] == "Generator")
            {
                var drop = (string)step["generator"]!["GenerateObjectKey"]!;
                Assert.True(pressed.ContainsGenerateObject(drop));
                // The drop lands on the first free neighbour in spiral order: from (3,4) it tries
                // (3,5), (4,5), (4,4) and so on. Later steps name cells by position, so another
                // order could break them.
                var free = spiral.Select(way => (from.X + way.X, from.Y + way.Y))
                    .First(at => board[at] == (CellLockState.None, ""));
                board[free] = (CellLockState.None, drop);
            }
            else
            {
                Assert.Equal(board[from].Key, board[to].Key);
                Assert.NotEqual(CellLockState.Lock2, board[to].Ice);
                (board[from], board[to]) = ((CellLockState.None, ""), (CellLockState.None, pressed.merge_result));
            }
        }

        Assert.True(Ready());

        // The tutorial's merges must make no bubble, so bubbles wait for a level that its rewards cannot reach.
        var experience = Quest.GetQuests("20001").SelectMany(row => row.GetReward()).Concat(StoryTasks[0].GetRewards())
            .Where(reward => reward.ItemKey == "50007").Sum(reward => reward.Quantity);
        // With level_exp 10 and then 20, LevelAfter(25) goes down to 15 and then -5, counts one
        // row and gives level 2; exactly 10 also gives 2.
        Assert.True(Find<Level>(Game_info.Of("bubble_unlock_level").constant_value)!.level > LevelAfter(experience));
    }

    /// <summary>The level that a new player shows after gaining this much experience.</summary>
    static int LevelAfter(int experience) =>
        1 + Level.GetLevelInfo().TakeWhile(row => (experience -= row.level_exp) >= 0).Count();

    static (int X, int Y) Position(JsonNode cell) => ((int)cell["x"]!, (int)cell["y"]!);

    /// <summary>
    /// Cells are listed row by row, seven to a row: index 30 is (2, 4).
    /// </summary>
    static Board StartingBoard() => Json("board/config_begin.json").AsArray().Index().ToDictionary(
        cell => (cell.Index % 7, cell.Index / 7),
        cell => ((CellLockState)(int)cell.Item!["state"]!, (string)cell.Item["key"]!));
}
