/*
 * Follows bubbles from the merge that makes them to their end by time, gems, pin or advert. Each
 * test sets up a small board, acts on it by drags, taps and buttons, and then reads the saved game
 * instead of the screen. Time is moved by Skip, Advance or a restart.
 */
using Cindra;
using Mosk.Simulator;
using Mosk.UI;
using static Mosk.Harness.Fixture;
using static Mosk.Ingame.HudGuide;

namespace Mosk.Tests.Ingame;

public class BubbleTests
{
    [Fact]
    public void Merges_make_bubbles_from_the_second_level_on_and_those_expire_into_coins()
    {
        using var game = Play.OnBoard((0, 0, Match), (1, 0, Match), (3, 3, Match), (4, 3, Match));
        game.Drag((0, 0), (1, 0));
        Assert.DoesNotContain(game.Saved.Cells, cell => cell.isBubble);

        // The same merge is made before and after this level-up, so the level alone decides
        // whether a bubble appears beside it.
        game.Player.AddExp(FirstLevelExp);
        game.Drag((3, 3), (4, 3));
        Assert.Equal((Candle, true), (game.Saved[4, 4].key, game.Saved[4, 4].isBubble));

        // The bubble's time runs out while the game is closed, so expiry must be worked out on
        // loading.
        game.Restart(after: BubbleTime);
        Assert.Equal((Coin, false), (game.Saved[4, 4].key, game.Saved[4, 4].isBubble));
    }

    [Fact]
    public void Gems_keep_the_object_and_a_pin_leaves_a_coin()
    {
        using var game = Play.OnBoard((0, 0, Piece.Bubble(Candle)), (1, 0, Piece.Bubble(Seed)), (2, 0, Piece.Bubble(Candle)));

        game.Tap(0, 0);
        game.Click(ButtonType.BubbleJewel);
        game.Tap(1, 0);
        game.Click(ButtonType.BubblePin);
        // Only the gem purchase was charged; the pin cost no gems.
        Assert.Equal(StartGems - BubblePrice, game.Saved.Gems);

        // Leaves exactly one gem, too few for the price, so the last bubble must stay and the shop
        // must open.
        game.Player.GetInventory().Consume(Gems, StartGems - BubblePrice - 1);
        game.Tap(2, 0);
        game.Click(ButtonType.BubbleJewel);

        Assert.Equal(
            [(Candle, false), (Coin, false), (Candle, true)],
            game.Saved.Cells.Take(3).Select(cell => (cell.key, cell.isBubble)));
        Assert.IsType<ShopPopup>(SUIPanel.CurrentPanel);
    }

    [Theory]
    [InlineData(true, Candle)]
    [InlineData(false, Coin)]
    public void A_bubble_waits_for_its_advert_while_the_others_expire(bool isWatched, string left)
    {
        using var game = Play.OnBoard((0, 0, Piece.Bubble(Candle)), (1, 0, Piece.Bubble(Candle)));
        game.Tap(1, 0);
        game.Click(ButtonType.Ad);
        game.Advance(1);

        // Both bubbles are past their time, but only the one without a running advert may turn
        // into a coin.
        game.Skip(BubbleTime);
        Assert.Equal((Coin, true), (game.Saved[0, 0].key, game.Saved[1, 0].isBubble));
        // Closing the advert early forfeits the object, so the overdue bubble becomes a coin like
        // the other.
        if (!isWatched)
            game.Click(AdvertPanel.CloseEarly);
        game.Advance(AdvertPanel.Seconds);

        Assert.Equal((left, false), (game.Saved[1, 0].key, game.Saved[1, 0].isBubble));
    }
}
