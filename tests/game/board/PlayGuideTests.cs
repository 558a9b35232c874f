/*
 * Checks which hint the play guide picks on an idle board and which cells pulse for it. NextHint
 * restarts the guide's wait and returns the hint that appears when it ends, while Pulsing reads
 * the animated cells off the board. The tests use up or remove what a hint points at, then ask for
 * the next one.
 */
using Mosk.Ingame;
using static Mosk.Harness.Fixture;
using static Mosk.Ingame.PlayGuideSystem;

namespace Mosk.Tests.Ingame;

public class PlayGuideTests
{
    [Fact]
    public void Hints_come_in_their_order_as_each_better_one_runs_out()
    {
        // The board offers several hints at once, so the one shown reveals the ranking. The four
        // mergeable pairs sit in rows 0 to 3 in reverse order of rank.
        using var game = Play.OnBoard(
            new BoardOptions { Player = record => record.RewardInventoryAttribute.items.Add(Bloom) },
            (0, 0, Match), (1, 0, Match), (0, 1, Piece.InnerIce(Seed)), (1, 1, Seed), (0, 2, Coin), (1, 2, Coin),
            (0, 3, Generator), (1, 3, Generator), (0, 4, Piece.Locked(Chest)),
            (0, 5, Piece.InnerIce(Bud)), (1, 5, Piece.InnerIce(Bud)), (0, 6, Sprout), (1, 6, Piece.Bubble(Sprout)));

        Assert.Equal(ePlayGuideType.RewardSlot, NextHint(game));
        game.Mode.GetRewardSlotItem(Bloom, null);
        Assert.Equal(ePlayGuideType.OpenEnableBox, NextHint(game));
        game.Tap(0, 4, times: 2);

        // Generators, then currency, then what a quest wants, then the rest.
        foreach (var y in (int[])[3, 2, 1, 0])
        {
            Assert.Equal(ePlayGuideType.Merge, NextHint(game));
            Assert.Equal([(0, y), (1, y)], Pulsing(game));
            game.Press(game.At(1, y));
            Assert.Empty(Pulsing(game));
            game.Release();
            // Taking one half of the pair away leaves it nothing to merge with, so the next round
            // has to move on to a lower row.
            game.Board.RemoveObject(game.Board.GetCell(1, y));
        }
        Assert.Equal(ePlayGuideType.QuestResourceGenerator, NextHint(game));
    }

    [Fact]
    public void A_full_board_suggests_storing_something_if_there_is_anything_to_store()
    {
        // Outer ice fills the rest, so there is no room and no merge. The gem shard is suggested,
        // not the bloom or the bubble.
        using var game = Play.OnBoard(
            Piece.Around(Piece.OuterIce(Seed), (0, 0, Bloom), (1, 0, GemShard), (2, 0, Piece.Bubble(Seed))));
        Assert.Equal(ePlayGuideType.InventoryPush, NextHint(game));
        Assert.Equal([(1, 0)], Pulsing(game));

        game.Board.GetCell(0, 0)!.ChangeBubble(true);
        game.Board.GetCell(1, 0)!.ChangeBubble(true);
        Assert.False(game.Mode.GetPlayGuideSystem()!.CheckInventoryPush());
    }

    static ePlayGuideType NextHint(Play game)
    {
        var guide = game.Mode.GetPlayGuideSystem()!;
        guide.SetDisable();
        // Looks 0.1 seconds before the delay ends and again 0.1 seconds after it, so a hint that
        // comes early fails as well as one that is missing.
        game.Advance(GuideDelay.TotalSeconds - 0.1);
        Assert.Equal(ePlayGuideType.None, guide.CurrentGuideType());
        game.Advance(0.2);
        return guide.CurrentGuideType();
    }

    static IEnumerable<(int, int)> Pulsing(Play game) => game.Board.GetCells()
        .Where(cell => cell.Block?.Node.Get<MergeGuideAttribute>()!.IsPlaying == true).Select(cell => cell.GetIndex());
}
