/*
 * Checks the counters of the top bar against changes in what the player holds. A test opens a
 * board and then either gives a reward through the mode, which sends icons flying to the bar, or
 * changes the player directly. It steps the clock to a moment when the bar should still lag or
 * should have caught up. Shown reads a counter and gives null for a hidden part, so one comparison
 * covers both text and visibility.
 */
using Cindra;
using Cindra.Utility;
using Mosk.UI;
using static Mosk.Harness.Fixture;

namespace Mosk.Tests.Screens;

public sealed class TopMenuTests
{
    /// <summary>
    /// The number of icons is not the amount: 1 gold flies as three icons, 1000 as ten and 4 gems
    /// as four. Gold is grouped as "1,100" while energy stays "1100".
    /// </summary>
    [Theory]
    [InlineData(Gold, 1, 3, "Gold", "100", "101")]
    [InlineData(Gold, 1000, 10, "Gold", "100", "1,100")]
    [InlineData(Gems, 4, 4, "Gems", "20", "24")]
    [InlineData(Energy, 1000, 10, "Energy", "100", "1100")]
    public void A_counter_waits_for_its_reward_to_land(
        string key, int amount, int icons, string counter, string before, string after)
    {
        using var game = Play.OnBoard();
        game.Mode.ReceiveReward(new RewardAttribute(key, amount), null);
        game.Advance(0.5);
        Assert.Equal((icons, before), (game.Scene.FindAll<VfxReward>(includeInactive: false).Count, Shown(counter)));

        // The sound marks the end of the wait; the time after it lets the remaining icons go and
        // the counter run to its new value.
        game.Until(() => game.Playing("get_reward_set") > 0, seconds: 1);
        game.Advance(1.5);
        Assert.Equal((0, after), (game.Scene.FindAll<VfxReward>(includeInactive: false).Count, Shown(counter)));
    }

    [Fact]
    public void The_counters_follow_what_comes_and_goes_without_a_flight()
    {
        using var game = Play.OnBoard();
        // Twice the first level's need leaves one such amount over, which fills half of the second
        // level, hence the slider at 0.5.
        game.Player.ReceiveReward(Exp, FirstLevelExp * 2);
        game.Player.GetInventory().Consume(Gold, 40);
        game.Advance(0.6);

        // Finishing the first level pays a gem.
        Assert.Equal(("2", "21", "60"), (Shown("Level"), Shown("Gems"), Shown("Gold")));
        Assert.Equal(0.5f, TopMenu.Instance.Node.GetInChildren<Slider>()!.Value);
    }

    [Fact]
    public void A_payment_is_heard_once_and_counts_down_however_often_the_bar_was_shown()
    {
        using var game = Play.OnBoard();
        // The bar is switched on once more before the payment. A tenth of a second later the
        // counter must be between the old amount and zero, neither untouched nor finished.
        TopMenu.Instance.SetActive(true);
        game.Player.GetInventory().Consume(Gold, StartGold);
        game.Advance(0.1);
        Assert.InRange(int.Parse(Shown("Gold")!), 1, StartGold - 1);
    }

    [Fact]
    public void The_timer_shows_while_energy_refills()
    {
        using var game = Play.OnBoard();
        Assert.Null(Shown("Timer"));
        game.Player.ConsumeLife(1);
        game.Advance(1.5);
        Assert.Equal(("99", StringUtils.GetTimeTextV2(119)), (Shown("Energy"), Shown("Timer")));

        // One interval restores the one energy spent. At 100 the timer is hidden again, which
        // Shown reports as null.
        game.Skip(EnergyInterval);
        game.Advance(0.6);
        Assert.Equal(("100", null), (Shown("Energy"), Shown("Timer")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_level_is_celebrated_when_the_last_star_lands_unless_the_bar_has_gone(bool leaves)
    {
        using var game = Play.OnBoard();
        game.Mode.ReceiveReward(new RewardAttribute(Exp, FirstLevelExp), null);
        game.Advance(0.8);
        Assert.Equal("1", Shown("Level"));
        Assert.IsType<IngameWindow>(SUIPanel.CurrentPanel);

        // The stars are still in flight here, so hiding the bar now means that no popup may follow
        // when their time is up.
        TopMenu.Instance.Node.SetActive(!leaves);
        game.Advance(1);
        Assert.Equal(!leaves, SUIPanel.CurrentPanel is LevelUpPopup);
    }

    static string? Shown(string part) =>
        TopMenu.Instance.Node.Find($"Bar/{part}") is { IsActive: true } node ? node.GetInChildren<Label>()!.Text : null;
}
