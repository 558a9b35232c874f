/*
 * Checks special offers in the lobby and their popups: when an offer is shown, how its time runs
 * out and what a purchase does to it. A timed offer depends on a time stamp in the player's data,
 * which WithEnergyOffer sets before going to the lobby. Shop rows are edited in the loaded table
 * to create the conditions, and Entry returns null when the lobby does not show an offer.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class SpecialOfferTests
{
    /// <summary>
    /// The key under which the start of the energy offer's time is stored.
    /// </summary>
    const string EnergyStamp = "shop.specialoffer.120015";

    /// <summary>
    /// The new player passes levels "0" and "1" but not "2". A preceding product hides the offer
    /// until it has been bought. With a limit of 1, one purchase of the offer itself uses up the
    /// stock, and a limit of 0 leaves none from the start.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 1, null, true)]
    [InlineData("1", 0, 1, null, true)]
    [InlineData("2", 0, 1, null, false)]
    [InlineData("0", 121001, 1, null, false)]
    [InlineData("0", 121001, 1, Fixture.GemPack, true)]
    [InlineData("0", 0, 1, Fixture.StarterOffer, false)]
    [InlineData("0", 0, 0, null, false)]
    public void The_lobby_shows_an_offer_by_level_preceding_purchase_and_stock(
        string level, int preceding, int limit, string? bought, bool isShown)
    {
        using var game = Play.OnBoard();
        // The row must be changed before the lobby opens, where the offers are chosen.
        var row = TableManager.Instance.Require<Shop>(Fixture.StarterOffer);
        (row.unlcok_level, row.Preceding, row.purchaseLimit) = (level, preceding, limit);
        if (bought is not null)
            game.Player.OnPurchaseComplete(new PurchaseAttribute(bought));

        game.GoToLobby();

        Assert.Equal(isShown, Entry(game, Fixture.StarterOffer) is not null);
        // The energy offer has no time stamp here, so it must be missing in every case.
        Assert.Null(Entry(game, Fixture.EnergyOffer));
    }

    [Fact]
    public void A_timed_offer_leaves_the_lobby_when_its_time_is_up_while_its_popup_stays_at_zero()
    {
        using var game = WithEnergyOffer();
        Assert.Contains("59:59", Entry(game, Fixture.EnergyOffer)!.Texts);
        game.ClickAndSettle(Entry(game, Fixture.EnergyOffer)!);

        // Skips the whole hour while the popup is open: the lobby entry goes, but the popup
        // remains and stops at 00:00.
        game.Skip(TimeSpan.FromHours(1));

        Assert.Null(Entry(game, Fixture.EnergyOffer));
        Assert.Contains("00:00", Assert.IsType<SpecialOfferPopup_Energy>(SUIPanel.CurrentPanel).Texts);
    }

    [Fact]
    public void A_failed_purchase_restarts_the_time_and_a_good_one_ends_the_offer()
    {
        using var game = WithEnergyOffer();
        // The price is one gem more than the player has, so the first purchase fails and the
        // single gem added later makes the second one succeed.
        PayWithGems(Fixture.EnergyOffer, Fixture.StartGems + 1);
        // Half of the time is used up first, so 59:59 after the failed purchase can only come from
        // a restart.
        game.Skip(TimeSpan.FromMinutes(30));
        game.ClickAndSettle(Entry(game, Fixture.EnergyOffer)!);
        var popup = SUIPanel.CurrentPanel!;

        game.Buy(popup);
        // The failed purchase puts another popup on top, and closing that one must bring back the
        // same offer popup.
        game.ClosePopup();
        Assert.Same(popup, SUIPanel.CurrentPanel);
        Assert.Contains("59:59", popup.Texts);

        game.Player.ReceiveReward(Fixture.Gems, 1);
        game.Buy(popup);
        Assert.IsType<LobbyWindow>(SUIPanel.CurrentPanel);
        // The 50 bought energy is added on top of a full store, so the maximum does not cut it
        // off.
        Assert.Equal(Fixture.MaxEnergy + 50, game.Saved.Energy);
        Assert.Null(Entry(game, Fixture.EnergyOffer));
    }

    [Fact]
    public void Each_popup_shows_its_own_rewards_in_order_although_they_share_the_views()
    {
        using var game = WithEnergyOffer();
        (string Offer, string[] Amounts)[] openings =
            [(Fixture.StarterOffer, ["30", "1"]), (Fixture.EnergyOffer, ["50"]), (Fixture.StarterOffer, ["30", "1"])];

        // The starter offer is opened again after the energy offer, so leftovers in the shared
        // reward views would show as a wrong amount, count or order.
        foreach (var (offer, amounts) in openings)
        {
            game.ClickAndSettle(Entry(game, offer)!);
            Assert.Equal(amounts, game.Scene.FindAll<RewardItem>(includeInactive: false).SelectMany(item => item.Texts));
            Assert.Contains("Bought 0/1", game.Texts);
            game.ClosePopup();
        }
    }

    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90_061, "25:01:01")]
    public void Hours_show_only_when_there_are_any(int seconds, string text) =>
        Assert.Equal(text, SpecialOfferPopupBase.GetTimeText(seconds));

    static Play WithEnergyOffer()
    {
        var game = Play.OnBoard();
        // The stamp is the present moment on the game's clock, so the offer begins with its full
        // hour.
        game.Player.GetTimeStampSystem().Set(EnergyStamp, GameManager.GetTime());
        game.GoToLobby();
        return game;
    }

    /// <summary>Lets a purchase fail or succeed without a store.</summary>
    static void PayWithGems(string product, int price)
    {
        var row = TableManager.Instance.Require<Shop>(product);
        (row.purchaseType, row.PaidItemKey, row.Price) = ("Item", Fixture.Gems, price.ToText());
        // Initialize comes last so that it works from the new payment type and price.
        row.Initialize();
    }

    static SpecialOfferitem? Entry(Play game, string offer) =>
        game.Scene.FindAll<SpecialOfferitem>(includeInactive: false).Find(entry => entry.ShopKey == offer);
}
