/*
 * Checks the ways to get energy: the free refill, adverts, gems at a rising price, and the special
 * offer made after running dry. OutOfEnergy starts a board with no energy and a generator at (3,
 * 4), so a tap there leads to the energy popup. Open reaches the same popup through the top bar
 * and returns its visible offers. Tests buy from these and compare saved energy and gems, reported
 * events or the panel on top.
 */
using Cindra;
using Mosk.Simulator;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class BuyEnergyTests
{
    [Fact]
    public void The_free_refill_comes_first_then_adverts_and_gems_at_a_rising_price()
    {
        using var game = OutOfEnergy();
        // While the free refill is there, it is the only offer. It must be taken before adverts
        // and gems appear.
        game.Buy(Assert.Single(Open(game)));
        Assert.Equal(5, game.Saved.Energy);

        var offers = Open(game);
        Assert.Equal(["Watch an advert", "10", "Free", "Left today:", "1"], offers[0].Texts);
        Assert.Equal(["Big refill", "20", "10"], offers[1].Texts);
        game.Buy(offers[0]);
        // Lets the advert play to its end, with a second to spare, since the reward depends on it.
        game.Advance(AdvertPanel.Seconds + 1);
        game.Buy(Assert.Single(Open(game)));

        // The energy is 5 from the free refill, 10 from the advert and 20 for gems, 35 in all.
        Assert.Equal((35, Fixture.StartGems - 10), (game.Saved.Energy, game.Saved.Gems));
        Assert.Equal(
            ["ad_getEnergy_try", "ad_getEnergy_success", "spend_gem_buy_energy af_param_1=50006 af_price=10"],
            game.AttributionEvents.TakeLast(3));
        // The day's one advert is used up, so only the gem offer is left, now at 15 instead of 10.
        Assert.Equal("15", Assert.Single(Open(game)).Texts[^1]);
    }

    [Fact]
    public void A_refill_bought_after_midnight_costs_what_was_shown_and_is_the_new_days_first()
    {
        using var game = OutOfEnergy();
        game.Buy(Open(game)[0]);
        // Counts a purchase without paying for it, which raises the price from 10 to 15 before the
        // popup is opened.
        game.Player.GetBuyEnergySystem().OnPurchase();
        var forGems = Open(game)[1];

        game.Skip(TimeSpan.FromDays(1));
        Assert.Equal("15", forGems.Texts[^1]);
        game.Buy(forGems);

        Assert.Equal(Fixture.StartGems - 15, game.Saved.Gems);
        // The new day starts again at 10, and this purchase is its first, so the next price is 15.
        // Without the reset it would have risen further.
        Assert.Equal(15, game.Player.GetBuyEnergySystem().GetPurchaseAttribute().Price);
    }

    [Fact]
    public void Too_few_gems_lead_to_the_shop_and_back_with_the_top_bar_in_view()
    {
        using var game = OutOfEnergy();
        game.Player.GetInventory().Consume(Fixture.Gems, Fixture.StartGems);
        game.Buy(Open(game)[0]);

        game.Buy(Open(game)[1]);
        // The top bar moves into the shop popup while that is open, so closing the shop has to
        // hand it back in working order.
        Assert.True(TopMenu.Instance.Node.IsWithin(Assert.IsType<ShopPopup>(SUIPanel.CurrentPanel)));
        game.ClosePopup();

        Assert.IsType<BuyEnergyPopup>(SUIPanel.CurrentPanel);
        Assert.True(TopMenu.Instance.Node.IsActiveInScene);
        Assert.Equal(5, game.Saved.Energy);
    }

    [Fact]
    public void Running_dry_and_buying_nothing_brings_the_offer_once_per_break()
    {
        using var game = OutOfEnergy();
        game.Tap(3, 4);
        Assert.True(IsOfferedAfterRunningDry());
        Assert.Contains("59:59", game.Texts);
        game.ClosePopup();
        Assert.False(IsOfferedAfterRunningDry());

        game.Skip(TimeSpan.FromDays(1));
        // Uses up the energy regained during the day, so that the generator runs dry again.
        game.Player.ConsumeLife(game.Player.GetCurrentLife());
        Open(game);
        game.ClosePopup();
        // Closing the popup opened from the top bar brings no offer. It takes a tap on the
        // generator without energy.
        Assert.Same(game.Window, SUIPanel.CurrentPanel);
        Assert.True(IsOfferedAfterRunningDry());

        bool IsOfferedAfterRunningDry()
        {
            game.Tap(3, 4);
            Assert.IsType<BuyEnergyPopup>(SUIPanel.CurrentPanel);
            game.Back();
            game.Advance(0.4);
            return SUIPanel.CurrentPanel is SpecialOfferPopup_Energy;
        }
    }

    [Theory]
    [InlineData("refill taken")]
    [InlineData("offer bought")]
    [InlineData("preceding product missing")]
    public void The_offer_is_not_made(string because)
    {
        using var game = OutOfEnergy();
        if (because == "offer bought")
            game.Player.OnPurchaseComplete(new PurchaseAttribute(Fixture.EnergyOffer));
        // Makes the offer depend on product 120014, which nothing in this test buys.
        if (because == "preceding product missing")
            TableManager.Instance.Require<Shop>(Fixture.EnergyOffer).Preceding = 120014;
        game.Tap(3, 4, times: 2);
        game.Advance(0.4);

        if (because == "refill taken")
            game.Buy(SUIPanel.CurrentPanel!);
        else
            game.ClosePopup();

        Assert.Same(game.Window, SUIPanel.CurrentPanel);
    }

    static Play OutOfEnergy() =>
        Play.OnBoard(new BoardOptions { Player = record => record.LifeSystemAttribute.Count = 0 }, (3, 4, Fixture.Generator));

    static List<PurchasableItem> Open(Play game)
    {
        game.ClickTopBar("Energy");
        // Only visible items count. Once the free refill is taken, the advert is at index 0 and
        // the gems at index 1.
        return game.Scene.FindAll<PurchasableItem>(includeInactive: false);
    }
}
