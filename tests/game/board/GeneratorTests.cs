/*
 * Checks the objects that produce others, namely generators and chests, and the currency objects
 * that are cashed by tapping. The first tap on an object only selects it and later taps use it, so
 * tap counts are one higher than the number of uses. The tests combine such taps with skipped time
 * or a restart and compare the saved objects, charges, energy and gems.
 */
using Cindra;
using Mosk.UI;
using static Mosk.Harness.Fixture;
using static Mosk.Ingame.HudGuide;

namespace Mosk.Tests.Ingame;

public class GeneratorTests
{
    [Fact]
    public void A_used_up_generator_recharges_while_the_game_is_closed()
    {
        using var game = Play.OnBoard((3, 4, GeneratorWithTwoCharges));
        // One tap selects, two use up the charges, and the fourth brings only the recharging
        // notice, without costing energy.
        game.Tap(3, 4, times: 4);
        Assert.Equal((2, MaxEnergy - 2), (game.Saved.Count(Seed), game.Saved.Energy));
        Assert.Contains("alert_recharging".ToLocalization(), game.Texts);

        game.Restart(after: RechargeTime);
        // The restart dropped the selection, so the first tap selects again and only the second
        // makes a seed, leaving one charge of two.
        game.Tap(3, 4, times: 2);

        Assert.Equal(3, game.Saved.Count(Seed));
        Assert.Equal(1, game.Saved[3, 4].remainGenerateCount);
    }

    [Fact]
    public void A_recharge_ends_by_the_clock_or_for_a_gem_per_step_begun()
    {
        using var game = Play.OnBoard((3, 4, GeneratorWithTwoCharges));
        var block = game.Board.GetCell(3, 4)!.Block!;
        game.Tap(3, 4, times: 3);
        Assert.True(block.IsEffectActive(BlockEffectType.GeneratorRecharge));

        // The sound belongs to the end of the recharge, so it must not be heard at the start.
        Assert.Equal(0, game.Playing("chest_ready"));

        game.Skip(RechargeTime);
        Assert.True(block.IsEffectActive(BlockEffectType.GeneratorEnable));
        Assert.Equal(1, game.Playing("chest_ready"));
        Assert.False(game.GuideBar.GetButton(ButtonType.Skip).IsActive);

        // The generator is still selected, so both taps produce and a second recharge begins.
        game.Tap(3, 4, times: 2);
        // Leaves 1.1 steps to wait. A step begun is paid in full, so skipping costs two gems.
        game.Skip(RechargeTime - 1.1 * SkipPerGem);
        game.Click(ButtonType.Skip);
        Assert.Equal((StartGems - 2, 2), (game.Saved.Gems, game.Saved[3, 4].remainGenerateCount));
    }

    [Fact]
    public void The_last_energy_is_spent_and_then_more_is_offered()
    {
        using var game = Play.OnBoard(
            new BoardOptions { Player = record => record.LifeSystemAttribute.Count = 1 }, (3, 4, Generator));

        // Select, spend the only energy, then ask for more: the third tap must open the offer and
        // make nothing.
        game.Tap(3, 4, times: 3);

        Assert.Equal((1, 0), (game.Saved.Count(Seed), game.Saved.Energy));
        Assert.IsType<BuyEnergyPopup>(SUIPanel.CurrentPanel);
    }

    [Fact]
    public void A_chest_opens_in_time_and_runs_out_even_by_way_of_the_inventory()
    {
        using var game = Play.OnBoard((3, 4, Piece.Locked(Chest)));
        game.Tap(3, 4, times: 3);
        Assert.Contains("alert_opening".ToLocalization(), game.Texts);
        Assert.Equal(ObjectLockState.UnlockProgress, game.Saved[3, 4].objectLockState);

        game.Skip(UnlockTime);
        // The chest is still selected, so this tap already takes the first of its two coins.
        game.Tap(3, 4);
        game.Store(3, 4);
        game.Mode.InventoryToBoard(game.Player.GetIngameBlockInventory().Get(0)!, null);
        // The chest comes back at (0, 8) unselected, so one tap selects it and the other takes the
        // last coin, after which it vanishes. Its charges must therefore survive the inventory,
        // and opening it costs no energy.
        game.Tap(0, 8, times: 2);

        Assert.Equal((0, 2, MaxEnergy), (game.Saved.Count(Chest), game.Saved.Count(Coin), game.Saved.Energy));
    }

    [Fact]
    public void A_second_tap_cashes_a_currency_object_unless_it_is_in_a_bubble_or_in_the_ice()
    {
        Piece[] pieces = [Coin, GemShard, EnergyBolt, Piece.Bubble(Coin), Piece.InnerIce(Coin), Piece.Bubble(Generator)];
        using var game = Play.OnBoard([.. pieces.Select((piece, x) => (x, 0, piece))]);

        for (var x = 0; x < pieces.Length; x++)
            game.Tap(x, 0, times: 2);

        var saved = game.Saved;
        // Cashing a bolt lifts energy above its maximum instead of being cut off there.
        Assert.Equal(
            (StartGold + EarnAmount, StartGems + EarnAmount, MaxEnergy + EarnAmount),
            (saved.Gold, saved.Gems, saved.Energy));
        Assert.Equal([Coin, Coin, Generator], saved.Cells.Select(cell => cell.key).Where(key => key != ""));
    }
}
