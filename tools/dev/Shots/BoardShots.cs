/*
 * Lays one board with blocks in many different states, then taps, sells, drags and merges on it,
 * taking a picture after each step. All steps share the same game, so a later picture depends on
 * what the earlier ones did to the board.
 */
using System.Numerics;
using Cindra;
using Mosk.Ingame;

namespace Mosk.Dev;

static class BoardShots
{
    const string Seed = "10101", Bud = "10104", Bowl = "10106", Urn = "10107", Lantern = "10205";
    const string Tray = "11102", Toolbox = "11202", Coin = "12101", Chest = "13201";
    const string SecondTask = "20002", Wanted = "10103", ReadyToHandIn = "10302";

    /// <summary>
    /// The recharging toolbox gets this timer, and the opening chest nine times as much: 9 × 40 =
    /// 360 seconds.
    /// </summary>
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    /// <summary>Every state of a block on one board, and the guide bar for each of them.</summary>
    [Shots]
    static void BoardStates(Studio studio)
    {
        var options = new BoardOptions
        {
            Play = studio.Play,
            RealTables = true,
            Player = record => record.QuestAttribute.TaskKey = SecondTask,
        };
        // Pieces are placed as column, row and piece. Rows 8 and 0 are filled across the full
        // width, and the rows between hold the single cases that are tapped below.
        using var game = Play.OnBoard(options,
        [
            .. Enumerable.Range(0, IngameBoard.BOARD_SIZE_X).Select(x => (x, 8, Piece.OuterIce(Seed))),
            .. Enumerable.Range(0, IngameBoard.BOARD_SIZE_X).Select(x => (x, 0, Piece.OuterIce(Urn))),
            (0, 7, Piece.InnerIce(Bud)), (1, 7, Piece.InnerIce(Urn)), (2, 7, Piece.InnerIce(Toolbox)),
            (1, 6, Tray), (3, 6, new Piece(Toolbox) { Timer = Wait }), (5, 6, Toolbox),
            (0, 5, Seed), (2, 5, Wanted), (4, 5, ReadyToHandIn), (6, 5, Bowl),
            (1, 4, Piece.Locked(Chest)), (5, 4, Chest),
            (3, 4, new Piece(Chest) { Lock = ObjectLockState.UnlockProgress, Timer = 9 * Wait }),
            (1, 2, Piece.Bubble(Bud)), (2, 2, Piece.Bubble(Bowl)), (3, 2, Urn), (4, 2, Coin), (5, 2, Lantern), (5, 1, Lantern),
        ]);
        game.Board.GetCell(5, 2)!.Block!.SetActiveEffect(BlockEffectType.Info, true);
        studio.Take(game, "board-blocks");

        foreach (var (name, x, y) in ((string, int, int)[])
        [
            ("resource", 6, 5), ("frozen", 0, 7), ("currency", 4, 2), ("generator", 1, 6), ("spare-generator", 5, 6),
            ("recharging", 3, 6), ("locked", 1, 4), ("opening", 3, 4), ("bubble-advert", 1, 2), ("bubble-pin", 2, 2),
        ])
        {
            // The tap selects the block, and the guide bar then describes it. The coordinates must
            // match the layout above.
            game.Tap(x, y);
            studio.Take(game, $"guide-{name}");
        }

        // The bowl is selected again because the loop ended on another block. Selling it is what
        // brings up the undo form of the guide.
        game.Tap(6, 5);
        game.Click(HudGuide.ButtonType.Sell);
        studio.Take(game, "guide-undo", settleSeconds: 2);

        // No object of the game is worthless, so one is made so.
        TableManager.Instance.Require<Object_list>(Seed).selling_price = 0;
        // The price has to be zero before this tap, since the seed's guide is pictured right after
        // it.
        game.Tap(0, 5);
        studio.Take(game, "guide-remove");

        game.Press(game.At(5, 2));
        // Both cells hold a lantern, so letting go here merges them. The offset keeps the dragged
        // block from covering its partner exactly while the picture is taken.
        game.MoveTo(game.At(5, 1) + new Vector2(25, 30));
        studio.Take(game, "board-drag");
        game.Release();
        // A short settling time catches the merge while it is still in motion; the longer one
        // after it lets the hint appear.
        studio.Take(game, "board-merge", settleSeconds: 0.12);
        studio.Take(game, "board-hint", settleSeconds: 4.2);
    }
}
