/*
 * Checks the inventory popup in both its roles: giving stored objects back to the board and
 * selling further slots. The tests click the visible cells and then read the saved record, so a
 * change that is only drawn would not pass.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class InventoryPopupTests
{
    [Fact]
    public void A_stored_object_goes_back_to_the_board_unless_that_is_full()
    {
        using var game = Play.OnBoard(
            new BoardOptions
            {
                Player = record => record.IngameBlockInventoryAttribute.blockAttributes.Add(new Piece(Fixture.Bloom).ToRecord()),
            },
            Piece.Around(Fixture.Shears, (3, 3, Fixture.Bud)));
        // Storing the bud frees its cell on an otherwise filled board, which leaves room for one
        // object only.
        game.Store(3, 3);
        game.ClickAndSettle("Inventory");

        // The bloom was stored beforehand and holds index 0, so the bud is at index 1. Once the
        // bud is back, the board is full again and the bloom must stay stored.
        game.ClickAndSettle(Cells(game)[1]);
        Assert.Equal(Fixture.Bud, game.Saved[3, 3].key);
        Assert.Equal([Fixture.Bloom], game.Saved.Stored);

        game.ClickAndSettle(Cells(game)[0]);
        Assert.Contains("alert_board_full".ToLocalization(), game.Texts);
        Assert.Equal([Fixture.Bloom], game.Saved.Stored);
    }

    [Fact]
    public void Slots_are_free_then_cost_gold_then_gems_until_none_is_left()
    {
        using var game = Play.OnBoard();
        game.ClickAndSettle("Inventory");
        (int, int, int) Buy()
        {
            // The last cell is the one that carries the purchase button.
            game.Buy(Cells(game)[^1]);
            return (game.Saved.Record.IngameBlockInventoryAttribute.unlockSlot, game.Saved.Gold, game.Saved.Gems);
        }

        Assert.Equal((3, 100, 20), Buy());
        Assert.Equal((4, 50, 20), Buy());
        // The next slot costs 100 gold and only 50 is left, so nothing changes.
        Assert.Equal((4, 50, 20), Buy());
        Assert.Contains("alert_no_gold".ToLocalization(), game.Texts);

        game.Player.ReceiveReward(Fixture.Gold, 50);
        game.Player.ReceiveReward(Fixture.Gems, 30);
        // The 100 gold goes first, then 5, 10, 15 and 20 gems, which uses up all 50. ToList makes
        // the purchases run once, however often the assertion walks the results.
        Assert.Equal(
            [(5, 0, 50), (6, 0, 45), (7, 0, 35), (8, 0, 20), (9, 0, 0)], Enumerable.Range(0, 5).Select(_ => Buy()).ToList());
        Assert.Equal(9, Cells(game).Count);
        Assert.Null(SUIPanel.CurrentPanel!.Node.GetInChildren<PurchaseButton>(includeInactive: false));
    }

    static List<InventoryCell> Cells(Play game) => game.Scene.FindAll<InventoryCell>(includeInactive: false);
}
