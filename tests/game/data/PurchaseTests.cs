/*
 * Checks purchases from the price to the saved grant. Invoke takes in-game currency and reports
 * through a callback, Complete grants a finished purchase, and SettleAsync grants a payment under
 * its id and says whether that grant is stored. The remaining tests cover how the purchase history
 * is counted over time and where the mark of a once-only event is kept.
 */
using Cindra;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Tests.Data;

public class PurchaseTests
{
    /// <summary>
    /// The price is 5 gems and is charged once although the request asks for a quantity of 5. The
    /// history also gains one entry, not five.
    /// </summary>
    [Fact]
    public void A_purchase_takes_its_price_and_unboxes_its_package_whatever_the_quantity()
    {
        using var game = Play.OnFixture();
        var mode = RecordingMode.Enter();
        var request = new PurchaseAttribute(Fixture.GemProduct) { RewardAttribute = { Quantity = 5 } };
        bool? result = null;

        new Purchase().Invoke(request, bought => result = bought);

        Assert.True(result);
        Assert.Equal(["30 x 50001", "1 x 101"], mode.Rewards);
        Assert.Equal(
            (Fixture.StartGems - 5, 1), (game.Count(Fixture.Gems), game.Player.GetShopItemPurchaseCount(Fixture.GemProduct)));
    }

    [Theory]
    [InlineData(Fixture.GoldProduct, typeof(CommonPopup))]
    [InlineData(Fixture.GemProduct, typeof(ShopPopup))]
    public void A_player_who_cannot_pay_loses_nothing_and_is_told_or_shown_the_shop(string product, Type popup)
    {
        using var game = Play.OnFixture(record => record.InventoryAttribute.ForEach(item => item.Quantity = 4));
        // The result starts as null so that a callback that never ran is told apart from a
        // refusal.
        bool? result = null;

        new Purchase().Invoke(new PurchaseAttribute(product), bought => result = bought);

        Assert.False(result);
        Assert.IsType(popup, SUIPanel.CurrentPanel);
        Assert.Equal(
            (4, 4, 0), (game.Count(Fixture.Gold), game.Count(Fixture.Gems), game.Player.GetShopItemPurchaseCount(product)));
    }

    /// <summary>
    /// Both purchases share one time, so the answer is 2 or 0. The weekly count runs from Sunday to
    /// Saturday: 8 and 14 March 2026 share a week, while the 15th begins another. A new year also
    /// ends it, even between a Wednesday and a Thursday. The starter offer and a product without a
    /// row count everything ever bought.
    /// </summary>
    [Theory]
    [InlineData(Fixture.GoldProduct, "2026-03-10 00:01", "2026-03-10 23:59", 2)]
    [InlineData(Fixture.GoldProduct, "2026-03-10 23:59", "2026-03-11 00:01", 0)]
    [InlineData(Fixture.GoldProduct, "2026-03-10", "2026-04-10", 2)]
    [InlineData(Fixture.WeeklyProduct, "2026-03-08", "2026-03-14", 2)]
    [InlineData(Fixture.WeeklyProduct, "2026-03-14", "2026-03-15", 0)]
    [InlineData(Fixture.WeeklyProduct, "2025-12-31", "2026-01-01", 0)]
    [InlineData(Fixture.StarterOffer, "2020-01-01", "2026-03-10", 2)]
    [InlineData("a product that is gone", "2020-01-01", "2026-03-10", 2)]
    public void Purchases_count_within_their_products_period(string product, DateTime bought, DateTime now, int expected)
    {
        using var host = new TestHost(new TestHostOptions { Start = now });
        Fixture.LoadTables();
        var history = new ShopPurchaseAttribute();
        history.Add(bought, product);
        history.Add(bought, product);

        Assert.Equal(expected, history.GetPurchaseCount(product));
    }

    [Fact]
    public void A_purchase_that_ends_on_the_title_is_granted_even_in_the_middle_of_a_load()
    {
        using var game = Play.OnFixture();
        Purchase.Complete(new PurchaseAttribute(Fixture.AdvertProduct));
        game.Step();

        // This starts a load without waiting for it, so the next purchase ends while the record is
        // still being read. Each purchase brings three gems; a total of 3 instead of 6 would mean
        // that one was lost to the load.
        game.Player.Initialize(null);
        Purchase.Complete(new PurchaseAttribute(Fixture.AdvertProduct));
        game.Until(() => game.Player.IsLoaded);

        Assert.Equal(Fixture.StartGems + 6, game.Count(Fixture.Gems));
    }

    [Fact]
    public void A_payment_is_granted_once_and_settled_only_when_the_grant_is_saved()
    {
        using var game = Play.OnFixture();
        game.Log.Expect("could not be written");
        game.SetDiskFull(true);
        // The grant cannot be written, so the payment must stay open and be offered again under
        // the same id.
        Assert.False(Settle("41"));
        game.SetDiskFull(false);
        Assert.True(Settle("41"));

        game.Restart();
        Fixture.LoadTables();
        // After the restart no player is loaded yet, so there is nobody to grant the payment to.
        Assert.False(Settle("42"));
        game.LoadPlayer();
        // A payment that was already granted still answers true, but adds no gems: 41 and 42 bring
        // 100 each, 200 in all.
        Assert.True(Settle("41"));
        Assert.True(Settle("42"));
        Assert.Equal(Fixture.StartGems + 200, game.Count(Fixture.Gems));

        bool Settle(string payId) => game.Await(() => Purchase.SettleAsync(new PurchaseAttribute(Fixture.GemPack), payId));
    }

    [Fact]
    public void A_once_only_event_is_sent_once_per_installation()
    {
        using var game = Play.OnFixture();
        game.Restart();
        Assert.Single(game.AttributionEvents, Tracker.AF_APP_OPENED);

        // The mark lives in the device's preferences, so clearing them makes the next start count
        // as a new installation.
        game.Host.Preferences.DeleteAll();
        game.Restart();
        Assert.Equal(2, game.AttributionEvents.Count(name => name == Tracker.AF_APP_OPENED));
    }
}
