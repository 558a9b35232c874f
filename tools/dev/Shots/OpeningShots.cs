/*
 * Plays the scenes and tutorials that a player meets early on, and a hand-in on a furnished board,
 * with pictures along the way. Opening starts as a new player and has to follow the game's own
 * order. The other two sets skip ahead with InMidGame, which the lobby sets share, and then
 * arrange the board to bring about what they show.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Dev;

static class OpeningShots
{
    /// <summary>A new player's first minutes: the intro, the opening scene and each step of the tutorial.</summary>
    [Shots]
    static void Opening(Studio studio)
    {
        using var game = Play.AsNewPlayer(studio.Play);
        for (var picture = 1; picture <= 3; picture++)
        {
            // Each intro picture is given time to appear before the click that moves on to the
            // next.
            studio.Take(game, $"intro-{picture}", settleSeconds: 2.6);
            game.Click(Vector2.Zero);
        }
        studio.Take(game, "story-memo", settleSeconds: 4);
        game.Click(Vector2.Zero);
        studio.Take(game, "story-heroine", settleSeconds: 3);
        game.ReadStory();

        // The number of steps is not fixed here: the loop runs until no tutorial is current. Each
        // step is pictured before it is followed, because following it moves the tutorial on.
        for (var step = 1; TutorialManager.Instance.GetCurrentTutorial() is not null; step++)
        {
            studio.Take(game, $"tutorial-{step}", settleSeconds: 3.3);
            game.FollowTutorialStep();
        }
        studio.Take(game, "story-visitor", settleSeconds: 3);
    }

    [Shots]
    static void FirstBubble(Studio studio)
    {
        const string Sprout = "10102";
        var options = new BoardOptions { Play = studio.Play, RealTables = true, Tutorials = true };
        // Two equal pieces lie side by side, ready to be merged by the drag below.
        using var game = Play.OnBoard(
            options with { Player = record => InMidGame(record, "20002") }, (2, 3, Sprout), (3, 3, Sprout));
        // The rate is raised once the game has its tables and before the merge, so that the bubble
        // does not depend on luck.
        TableManager.Instance.Require<Object_list>(Sprout).bubble_rate = 10_000;
        game.Drag((2, 3), (3, 3));
        studio.Take(game, "tutorial-bubble-1", settleSeconds: 3);
        game.ReadStory();
        game.FollowTutorialStep();
        studio.Take(game, "tutorial-bubble-2", settleSeconds: 2);
    }

    /// <summary>The screen around the board, with something in each of its parts, and a hand-in from start to end.</summary>
    [Shots]
    static void BoardScreen(Studio studio)
    {
        const string Task = "20008", SpecialQuest = "32001", Chest = "13201";
        using var game = Play.OnBoard(new BoardOptions
        {
            Play = studio.Play,
            RealTables = true,
            Player = record =>
            {
                InMidGame(record, Task);
                record.QuestAttribute.SpecialQuest.Add(SpecialQuest);
                record.RewardInventoryAttribute.items.AddRange([Chest, Chest, Chest]);
                // Starts from the game's opening board and puts the first two wanted resources
                // into open, empty cells. Zip stops at the shorter side, so at most two cells
                // change and all the others stay as they were.
                var cells = SavedBoard.Parse(Host.Current.Assets.ReadText("board/config_begin.json")!);
                var wanted = Quest.GetQuests(Task).SelectMany(quest => quest.GetResources()).Take(2);
                foreach (var (cell, row) in cells.Where(cell => cell is { state: CellLockState.None, key: "" }).Zip(wanted))
                    cell.key = row.GetKey();
                record.inGamePlayData = SavedBoard.ToJson(cells);
            },
        }, pieces: null);
        // The hand-in is to be seen without a scene in front of it.
        Story.GetAttributes(Story.InvokeType.AnyQuest)
            .ForEach(scene => game.Player.AddUniqueEvent(Story.GenerateKey(scene.main)));
        // Spends energy and adds gold, so that the counters show something other than their
        // starting values.
        PlayerData.Instance.ConsumeLife(14);
        PlayerData.Instance.ReceiveReward(Define.ITEM_KEY_GOLD, 2350);
        game.Advance(1);
        UIManager.Instance.Home();
        game.Tap(3, 4);
        studio.Take(game, "board-screen");

        // Hands in the first quest of the list, which is why the wanted resources were put on the
        // board.
        game.Click(game.Window.GetHudQuest().Items[0].CompleteButton);
        // A third of a second in, the hand-in is still moving; the two seconds after the picture
        // let it finish.
        studio.Take(game, "board-hand-in", settleSeconds: 0.33);
        game.Advance(2);
        // Scrolls the row of quests with the pointer over it, so the next picture shows its far
        // end along with the message.
        game.Wheel(game.Window.GetHudQuest().Node.WorldPosition, -9);
        game.Window.ShowFloatingText("alert_board_full".ToLocalization(), game.At(0, 4));
        studio.Take(game, "board-message", settleSeconds: 1);
    }

    /// <summary>
    /// Puts a record in the middle of the game at the given task. The tutorial step is set beyond
    /// any real one, and the last completed sequence is one less than the task's own: a task with
    /// sequence 8 gets 7. The task must exist in the tables, which have to be loaded by then.
    /// </summary>
    public static void InMidGame(PlayerData.Attribute record, string task)
    {
        record.TutorialStep = int.MaxValue;
        record.LevelSystemAttribute.exp = 290;
        record.QuestAttribute.TaskKey = task;
        record.QuestAttribute.LastCompleteTaskSequence = TableManager.Instance.Require<Game_task>(task).task_sequence - 1;
    }
}
