/*
 * Checks the shop popup: daily stock, reports of spent gems, scrolling to the gem packs, badges
 * and the information button. OpenShop clicks the gem counter in the top bar and returns the entry
 * for a product, and Entry finds one in a shop that is already open. Purchases are judged by the
 * saved record and the attribution events as well as by the texts.
 */
using System.Numerics;
using Cindra;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class ShopTests
{
    [Fact]
    public void A_daily_product_sells_out_and_is_back_the_next_day()
    {
        using var game = Play.OnBoard();
        var entry = OpenShop(game, Fixture.GoldProduct);
        Assert.Contains("14h 59m", game.Texts);

        game.Buy(entry);
        Assert.Contains("1 left", entry.Texts);
        // The position is kept because it is clicked twice, and the second click comes when the
        // product is already sold out.
        var button = entry.Node.GetInChildren<PurchaseButton>(includeInactive: false)!.Node.WorldRect.Center;
        game.Click(button);
        game.Click(button);

        Assert.Contains("Sold out", entry.Texts);
        Assert.DoesNotContain(entry.Texts, text => text.EndsWith("left"));
        // Two purchases at 30 gold each make 60. The click on the sold-out product costs nothing
        // and adds no third seed.
        Assert.Equal(Fixture.StartGold - 60, game.Saved.Gold);
        Assert.Equal([Fixture.Seed, Fixture.Seed], game.Saved.Record.RewardInventoryAttribute.items);

        game.Restart(after: TimeSpan.FromDays(1));
        Assert.Contains("2 left", OpenShop(game, Fixture.GoldProduct).Texts);
    }

    [Theory]
    [InlineData(Fixture.GemProduct, 5, "spend_gem_shop_item af_param_1=701 af_quantity=1")]
    [InlineData(Fixture.GemProduct, 4, null)]
    [InlineData(Fixture.GoldProduct, 5, null)]
    [InlineData(Fixture.FreeProduct, 5, null)]
    public void Only_gems_that_were_really_spent_are_reported(string product, int gems, string? expected)
    {
        using var game = Play.OnBoard();
        // Uses up everything above the wanted amount, so the player enters the shop with exactly
        // that many gems.
        game.Player.GetInventory().Consume(Fixture.Gems, Fixture.StartGems - gems);

        game.Buy(OpenShop(game, product));

        // Gives null when nothing was reported and throws if one purchase was reported twice.
        Assert.Equal(expected, game.AttributionEvents.SingleOrDefault(name => name.StartsWith("spend_gem")));
    }

    [Fact]
    public void The_last_gem_packs_are_reached_by_wheel_by_drag_and_by_lacking_gems()
    {
        using var game = Play.OnBoard();
        // With no gems left, trying to buy the gem product must scroll to the packs, which makes
        // it the third way below.
        game.Player.GetInventory().Consume(Fixture.Gems, Fixture.StartGems);
        Action<DailyStoreItem>[] ways =
        [
            _ => game.Wheel(Vector2.Zero, -9),
            entry => game.Drag(entry.Node.WorldPosition, entry.Node.WorldPosition + new Vector2(0, 400)),
            game.Buy,
        ];

        // The shop is opened anew for each way, and the last pack must be out of reach at first,
        // or the scroll would prove nothing.
        foreach (var scroll in ways)
        {
            var entry = OpenShop(game, Fixture.GemProduct);
            var lastPack = game.Scene.FindAll<PurchaseButton>(includeInactive: false)[^1];
            Assert.False(game.CanReach(lastPack));
            scroll(entry);
            game.Advance(1);
            Assert.True(game.CanReach(lastPack));
            game.ClosePopup();
            Assert.Same(game.Window, SUIPanel.CurrentPanel);
        }
    }

    [Fact]
    public void A_gem_pack_shows_only_the_badge_and_the_promotion_that_its_row_names()
    {
        using var game = Play.OnBoard();
        // The rows are changed before the shop opens, so its entries are filled from the new
        // values. A rate of "0" must show no promotion at all.
        Shop Row(string key) => TableManager.Instance.Require<Shop>(key);
        (Row("121001").promotionRate, Row("121002").promotionRate, Row("121002").labelType) = ("0", "promotion_10", "Best");

        OpenShop(game, Fixture.FreeProduct);

        var packs = game.Scene.FindAll<DiamondStoreItem>(includeInactive: false);
        Assert.Equal(["100", "$0.99"], packs[0].Texts);
        Assert.Equal(["200", "+10%", "$0.99", "Best value"], packs[1].Texts);
    }

    [Fact]
    public void Only_a_board_object_has_information()
    {
        using var game = Play.OnBoard();
        var gold = OpenShop(game, Fixture.FreeProduct);
        var seed = Entry(game, Fixture.GoldProduct);
        var information = seed.Node.GetAllInChildren<SUIButton>(includeInactive: false)[0].Node.WorldPosition;

        // Carries the button's offset within the seed's card over to the other card. The click
        // lands where an information button would be, and the shop must stay on top.
        game.Click(information - seed.Node.WorldPosition + gold.Node.WorldPosition);
        Assert.IsType<ShopPopup>(SUIPanel.CurrentPanel);

        game.Click(information);
        Assert.IsType<MergeChainPopup>(SUIPanel.CurrentPanel);
    }

    static DailyStoreItem OpenShop(Play game, string product)
    {
        game.ClickTopBar("Gems");
        return Entry(game, product);
    }

    /// <summary>
    /// Throws unless exactly one visible entry sells the product.
    /// </summary>
    static DailyStoreItem Entry(Play game, string product) =>
        game.Scene.FindAll<DailyStoreItem>(includeInactive: false).Single(item => item.DailyItemKey == product);
}
