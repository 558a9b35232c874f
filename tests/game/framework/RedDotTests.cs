/*
 * Lights one dot for new mail and one for the shop's free item, then buys the item and lets the
 * mail expire, and expects both to go out.
 */
using Cindra;
using Mosk.System;

namespace Mosk.Tests.Framework;

public sealed class RedDotTests
{
    [Fact]
    public void Dots_go_out_when_the_mail_expires_and_the_free_item_is_taken()
    {
        using var game = Play.OnFixture();
        TableManager.Instance.Append("shop", game.Host.Assets.ReadText("tables/shop.json")!);
        var mail = new MailSystem.Attribute { haveExpireTime = true, expireDate = GameManager.GetTime().AddMinutes(1) };
        game.Player.GetMailSystem().ImportAttribute([mail]);
        RedDot[] dots = [game.Scene.Add(new RedDot(RedDot.eType.NewMail)), game.Scene.Add(new RedDot(RedDot.eType.ShopFreeItem))];
        Assert.All(dots, dot => Assert.True(dot.IsLit));

        game.Player.OnPurchaseComplete(new PurchaseAttribute("120003"));
        // The mail expires after one minute, so two are enough. The dots are read only after a
        // further 0.55 seconds of running time.
        game.Skip(TimeSpan.FromMinutes(2));
        game.Advance(0.55);

        Assert.All(dots, dot => Assert.False(dot.IsLit));
    }
}
