/*
 * Checks the mail popup: claiming, reading and deleting mails, the text of the remaining time, and
 * scrolling. Mails are imported straight into the player's mail system, and the popup is opened
 * from the lobby afterwards, so it is built from the imported list.
 */
using Cindra;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class MailPopupTests
{
    [Fact]
    public void A_claimed_or_deleted_mail_leaves_the_list_and_stays_gone()
    {
        using var game = WithMail(() =>
        [
            new() { guid = "a", header = "Parcel", rewards = [new(Fixture.Gold, 25), new(Fixture.Chest, 1)] },
            new() { guid = "b", header = "Letter", type = MailSystem.MailType.Message },
            Expiring(-5),
        ]);
        // The third mail ran out five seconds ago and is not listed.
        Assert.Equal([["Parcel", "25", "1", "Claim"], ["Letter", "Read"]], Cells(game).Select(cell => cell.Texts));

        game.ClickAndSettle("Claim");
        Assert.Equal(Fixture.StartGold + 25, game.Saved.Gold);
        Assert.Equal([Fixture.Chest], game.Saved.Record.RewardInventoryAttribute.items);
        game.ClickAndSettle("Read");
        game.ClickAndSettle("Delete");
        Assert.Empty(Cells(game));

        // The restart shows that the removal was saved and not just applied to the open list.
        game.Restart();
        game.GoToLobby();
        game.ClickAndSettle("Mail");
        Assert.Equal(["Mail", "mail_empty".ToLocalization()], SUIPanel.CurrentPanel!.Texts.Order());
    }

    [Fact]
    public void Each_mail_counts_down_in_its_two_largest_units_and_a_long_list_scrolls()
    {
        using var game = WithMail(() => []);
        game.ClosePopup();
        // 53.5 hours is 2 days and 5.5 hours, shown as 2d5h, with smaller units cut off and not
        // rounded. 9.9 seconds can lose some time while the popup opens and still read 9s. The
        // three long-lived mails only make the list long enough to scroll.
        double[] seconds = [53.5 * 3600, 5 * 3600 + 20.5 * 60, 20 * 60 + 9.9, 9.9, 0.2, 1e6, 1e6, 1e6];
        game.Player.GetMailSystem().ImportAttribute([.. seconds.Select(Expiring)]);
        game.ClickAndSettle("Mail");

        Assert.Equal(
            ["Expires in 2d5h", "Expires in 5h20m", "Expires in 20m9s", "Expires in 9s", "Expired"],
            Cells(game).Take(5).Select(cell => cell.Texts[1]));
        var last = Cells(game)[^1].Node.GetInChildren<ThemedButton>(includeInactive: false)!;
        Assert.False(game.CanReach(last));
        game.Wheel(default, -20);
        game.Advance(1);
        Assert.True(game.CanReach(last));
    }

    static List<MailCell> Cells(Play game) => game.Scene.FindAll<MailCell>(includeInactive: false);

    /// <summary>
    /// The date is relative to the game's clock, so a negative number gives a mail that has already
    /// expired.
    /// </summary>
    static MailSystem.Attribute Expiring(double seconds) =>
        new() { header = "Soon", haveExpireTime = true, expireDate = GameManager.GetTime().AddSeconds(seconds) };

    /// <summary>
    /// The list comes as a function because expiry dates read the game's clock, which must wait
    /// until the game has started.
    /// </summary>
    static Play WithMail(Func<List<MailSystem.Attribute>> mails)
    {
        var game = Play.OnBoard();
        game.Player.GetMailSystem().ImportAttribute(mails());
        game.GoToLobby();
        game.ClickAndSettle("Mail");
        return game;
    }
}
