/*
 * Checks which buttons and texts the guide bar shows for the selected object, and what its buttons
 * do. Tests select by tapping or dragging, press buttons, and read the bar back through Offered,
 * which lists the active buttons as one text. Several cases change the board behind the bar, by a
 * quest, a sale or a new visit, to prove that it does not keep a stale object.
 */
using Cindra;
using static Mosk.Harness.Fixture;
using static Mosk.Ingame.HudGuide;

namespace Mosk.Tests.Ingame;

public class GuideBarTests
{
    /// <summary>
    /// All cases share one board, so the generators affect each other: a lesser one can be sold
    /// because a better one stands beside it.
    /// </summary>
    [Fact]
    public void The_bar_offers_what_fits_the_object()
    {
        (Piece Piece, string Buttons)[] cases =
        [
            (Seed, "Info Sell"), (Trowel, "Info"), (Piece.InnerIce(Seed), "Info"), (Coin, "Info"),
            (Piece.Locked(Chest), "Info Unlock"),
            (new Piece(Chest) { Lock = ObjectLockState.UnlockProgress, Timer = UnlockTime }, "Info Skip"),
            (Piece.Bubble(Candle), "Ad BubbleJewel"),

            // A better generator is a spare for a lesser one, but not the other way round; a bubble is no spare.
            (Generator, "Info Sell"), (MixedGenerator, "Info"),
            (new Piece(GeneratorWithTwoCharges) { Timer = RechargeTime }, "Info Skip"),
            (Piece.Bubble(GeneratorWithTwoCharges), "BubblePin BubbleJewel"),
        ];
        // Case i lies at column i % 7 and row i / 7, so case 8, for example, is at (1, 1). The
        // taps below use the same sum.
        using var game = Play.OnBoard([.. cases.Select((row, i) => (i % 7, i / 7, row.Piece))]);

        // The selection taps as it goes, so ToList runs it exactly once, before the comparison.
        Assert.Equal(cases.Select(row => row.Buttons), cases.Select((_, i) =>
        {
            game.Tap(i % 7, i / 7);
            return Offered(game);
        }).ToList());
    }

    [Fact]
    public void A_sale_is_undone_onto_the_nearest_free_cell_but_not_without_room_or_gold()
    {
        // Each cell other than (3, 3) holds a trowel, so the sale frees the only empty cell.
        using var game = Play.OnBoard(Piece.Around(Trowel, (3, 3, Bloom)));
        game.Tap(3, 3);
        game.Click(ButtonType.Sell);
        Assert.Equal((StartGold + 4, ""), (game.Saved.Gold, game.Saved[3, 3].key));

        // Fills the freed cell, so the undo has nowhere to put the object and must leave the gold
        // alone.
        game.Mode.InventoryToBoard(new Piece(Seed).ToRecord(), null);
        game.Click(ButtonType.Undo);
        Assert.Contains("alert_board_full".ToLocalization(), game.Texts);
        Assert.Equal(StartGold + 4, game.Saved.Gold);

        game.Board.RemoveObject(game.Board.GetCell(0, 0));
        // Leaves 3 gold, one less than the 4 the sale paid, so this time it is the price that
        // stops the undo.
        game.Player.GetInventory().Consume(Gold, StartGold + 1);
        game.Click(ButtonType.Undo);
        Assert.Contains("alert_no_gold".ToLocalization(), game.Texts);
        Assert.Equal(0, game.Saved.Count(Bloom));

        game.Player.ReceiveReward(Gold, 1);
        game.Click(ButtonType.Undo);
        // The seed holds the old cell, so the bloom goes to the free one at (0, 0). The refused
        // attempts did not use up the undo, but the successful one clears the bar.
        Assert.Equal((0, Seed, Bloom), (game.Saved.Gold, game.Saved[3, 3].key, game.Saved[0, 0].key));
        Assert.Equal("", Offered(game));
    }

    [Fact]
    public void The_bar_clears_when_its_object_goes_even_if_that_was_only_picked_up()
    {
        using var game = Play.OnBoard((0, 0, Trowel), (1, 0, Sprout));
        game.Tap(0, 0);
        // Drags the sprout off the board. It was never tapped, yet the bar turns to it: Sell is
        // offered, which a trowel does not have.
        game.Drag(game.At(1, 0), new Vector2(0, 600));
        Assert.Equal("Info Sell", Offered(game));

        game.Mode.CompleteQuest(SproutQuest);
        game.Step();

        Assert.Equal("", Offered(game));
        // The selection frame must go along with the buttons, or it would mark an empty cell.
        Assert.DoesNotContain(
            game.Board.Node.GetAllInChildren<Picture>(includeInactive: false),
            picture => picture.Sprite == game.Host.Assets.Sprite("ui/selection"));
    }

    [Fact]
    public void An_opening_object_shows_its_own_text()
    {
        using var game = Play.OnBoard(
            (0, 0, Seed), (1, 0, new Piece(Chest) { Lock = ObjectLockState.UnlockProgress, Timer = UnlockTime }));
        TableManager.Instance.Require<Object_list>(Chest).desc = "A slow chest";

        // Selecting the seed first gives the bar another text, which the chest's own must then
        // replace.
        game.Tap(0, 0);
        game.Tap(1, 0);

        Assert.Contains("A slow chest", game.Texts);
    }

    [Fact]
    public void The_bar_still_works_at_the_next_visit_to_the_board()
    {
        using var game = Play.OnBoard((0, 0, Piece.Locked(Chest)));
        game.Tap(0, 0);
        // Enters the same mode again, which builds a new board. The bar must forget the old chest
        // and still act on the new one.
        GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
        game.Advance(0.5);
        Assert.Equal("", Offered(game));

        game.Tap(0, 0);
        game.Click(ButtonType.Unlock);
        game.Click(ButtonType.Skip);

        Assert.Equal((ObjectLockState.None, StartGems - 3), (game.Saved[0, 0].objectLockState, game.Saved.Gems));
    }

    /// <summary>
    /// Each first click changes which buttons the bar shows, and a second one at the same place 0.2
    /// seconds later must not reach them. The mixed generator at (3, 0) is there so that the other
    /// generator can be sold once it is recharged.
    /// </summary>
    [Theory]
    [InlineData(0, ButtonType.Unlock, "Info Skip")]
    [InlineData(1, ButtonType.Skip, "Info Sell")]
    [InlineData(2, ButtonType.Sell, "Undo")]
    public void A_double_click_does_not_press_the_button_that_comes_next(int x, ButtonType button, string next)
    {
        using var game = Play.OnBoard(
            (0, 0, Piece.Locked(Chest)), (1, 0, new Piece(Generator) { Timer = RechargeTime }), (2, 0, Bloom),
            (3, 0, MixedGenerator));
        game.Tap(x, 0);
        game.Click(button);
        // Taken after the first click, whose own cost or gain is allowed; only the second must
        // change nothing.
        var purse = (game.Saved.Gold, game.Saved.Gems);

        game.Advance(0.2);
        game.Click(game.Host.Pointer.Position);

        Assert.Equal((purse, next), ((game.Saved.Gold, game.Saved.Gems), Offered(game)));
    }

    /// <summary>
    /// Joins the names in the order of the enum's values, so the expected texts must follow that
    /// order too.
    /// </summary>
    static string Offered(Play game) =>
        string.Join(' ', Enum.GetValues<ButtonType>().Where(type => game.GuideBar.GetButton(type).IsActive));
}
