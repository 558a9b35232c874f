/*
 * Checks what a player owns outside the board: counted items and their listeners, the priced slots
 * of the block inventory, and mail. The tests call the player's systems directly and compare
 * counts, notifications and reported events. The mail that pays a reward is read under
 * RecordingMode, and the message test goes through the popup's buttons.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Tests.Data;

/// <summary>The inventory, the slots of the block inventory, and the mailbox.</summary>
public class BelongingsTests
{
    [Fact]
    public void Items_are_taken_whole_or_not_at_all_and_only_consume_listeners_outlast_a_load()
    {
        using var game = Play.OnFixture();
        var inventory = game.Player.GetInventory();
        var heard = new List<string>();
        inventory.RegisteredChangeNotify(Fixture.Gold, (_, count) => heard.Add($"changed {count}"));
        inventory.RegisteredConsumeNotify(Fixture.Gold, (_, count) => heard.Add($"dropped {count}"));

        // The balance is 100, so asking for 101 takes nothing and notifies no one. Taking 100
        // notifies the change listener first and the consume listener second. After the load the
        // change listener is gone, so going from 7 to 5 is heard as "dropped 5" alone.
        Assert.False(inventory.Consume(Fixture.Gold, 101));
        Assert.True(inventory.Consume(Fixture.Gold, 100));
        inventory.Add(Fixture.Gold, 7);
        game.Step();
        game.LoadPlayer();
        inventory.Consume(Fixture.Gold, 2);

        Assert.Equal(["changed 0", "dropped 0", "changed 7", "dropped 5"], heard);
    }

    [Fact]
    public void Slots_are_free_then_cost_gold_then_gems_and_then_run_out()
    {
        using var game = Play.OnFixture();
        var slots = game.Player.GetIngameBlockInventory();
        var prices = new List<string>();

        for (var i = 0; i < 8; i++)
        {
            // The price is asked before the purchase, so entry i is the cost of the slot bought in
            // round i, and the eighth entry shows that none is left.
            slots.GetPrice((kind, price) => prices.Add($"{kind} {price}"));
            slots.PurchaseSlot(new PurchaseAttribute { PaidItemKey = i == 1 ? Fixture.Gold : Fixture.Gems, Price = 50 });
        }

        Assert.Equal(["Free 0", "Gold 50", "Gold 100", "Jewel 5", "Jewel 10", "Jewel 15", "Jewel 20", "None 0"], prices);
        // The second and third purchases are the last to be reported, and the one paid in gold
        // adds a second event. The reported price is the 50 passed in, not the price from
        // GetPrice. Taking the last three events also proves that the later purchases report
        // nothing.
        Assert.Equal(
            [
                "Inventory_buy4 af_param_1=50001 af_price=50", "spend_gold_inventory af_param_1=4",
                "Inventory_buy5 af_param_1=50006 af_price=50",
            ],
            game.AttributionEvents.TakeLast(3));
    }

    [Theory]
    [InlineData(Fixture.Chest, 1)]
    [InlineData(Fixture.GeneratorWithTwoCharges, 0)]
    public void Only_a_generator_that_runs_out_for_good_is_stored_with_its_charges(string generator, int storedCharges)
    {
        using var game = Play.OnBoard((3, 4, new Piece(generator)));
        var cell = game.Board.GetCell(3, 4)!;
        // Leaves one charge on both kinds. The chest keeps it in storage, while the other
        // generator is stored with 0.
        cell.NewObjectAttribute(new IngameBoardSetting.BlockAttribute { key = generator, remainGenerateCount = 1 });
        var slots = game.Player.GetIngameBlockInventory();

        Assert.Equal(IngameBlockInventory.ePushResult.Success, slots.Push(cell));
        Assert.Equal(storedCharges, slots.Get(0)!.remainGenerateCount);

        // Push leaves the object on its cell, so the same cell can fill the second slot and then
        // be refused for want of a third. ConsumeQuestResource must take one of the two equal
        // objects, not both.
        slots.Push(cell);
        Assert.Equal(IngameBlockInventory.ePushResult.NotEnoughSlot, slots.Push(cell));
        Assert.True(slots.ConsumeQuestResource(TableManager.Instance.Require<Object_list>(generator)));
        Assert.Single(slots.GetInventoryItems());
    }

    [Fact]
    public void A_reward_mail_pays_once()
    {
        using var game = Play.OnFixture(record =>
            record.MailAttirbute = [new() { guid = "gift", rewards = [new(Fixture.Gems, 4)] }]);
        RecordingMode.Enter();
        var mailbox = game.Player.GetMailSystem();
        var callbacks = 0;

        foreach (var guid in new[] { "gift", "gift", "unknown" })
            mailbox.ReadMail(guid, _ => callbacks++);

        // Three reads give one payment of 4 gems and two callbacks.
        Assert.Equal((Fixture.StartGems + 4, 2), (game.Count(Fixture.Gems), callbacks));
        Assert.False(mailbox.FindMail("gift")!.CheckValidate());
    }

    [Theory]
    [InlineData("close", false)]
    [InlineData("delete", true)]
    public void A_message_stays_until_it_is_deleted_or_expires(string button, bool deleted)
    {
        // The test keeps the object it puts in the record, so the flags set by reading and
        // deleting can be checked on it directly.
        var mail = new MailSystem.Attribute { guid = "note", type = MailSystem.MailType.Message, haveExpireTime = true };
        using var game = Play.OnFixture(record => record.MailAttirbute = [mail]);
        mail.expireDate = GameManager.GetTime().AddHours(1);

        game.Player.GetMailSystem().ReadMail("note", null);
        game.Advance(1);
        game.Click(button.ToLocalization());

        Assert.Equal((true, deleted, !deleted), (mail.isRead, mail.isDeleted, mail.CheckValidate()));
        // The expiry lies one hour after the start, and this skip passes it. A message that was
        // closed and still valid becomes invalid here, while a deleted one already was.
        game.Skip(TimeSpan.FromHours(1));
        Assert.False(mail.CheckValidate());
    }
}
