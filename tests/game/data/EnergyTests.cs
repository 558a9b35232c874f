/*
 * Checks energy that refills with time, its price through the day and the notification for when it
 * is full. The fixture refills one point every 120 seconds up to 100, and rewards may go beyond
 * that. Tests set a saved count and time, or move the clock with Skip, then read the count, the
 * listeners' values or the schedule.
 */
using Cindra;
using Mosk.Platform;
using Mosk.Simulator;
using Mosk.System;

namespace Mosk.Tests.Data;

public class EnergyTests
{
    /// <summary>
    /// With 97 stored 250 seconds ago, two intervals give 99, and the 10 seconds left over make the
    /// next due in 110. A saved time 30 seconds in the future adds nothing and lengthens the wait
    /// to 150. A month stops at 100, and 120 stays as it is, since refilling does not cut an
    /// excess.
    /// </summary>
    [Theory]
    [InlineData(97, 250, 99, 110)]
    [InlineData(97, 119, 97, 1)]
    [InlineData(97, -30, 97, 150)]
    [InlineData(0, 30 * 86_400, 100, 120)]
    [InlineData(120, 600, 120, 120)]
    public void Energy_refills_by_the_clock(int stored, int secondsAgo, int expected, int secondsToNext)
    {
        using var game = Play.OnFixture(record =>
            record.LifeSystemAttribute = new() { Count = stored, LastSavedTime = GameManager.GetTime().AddSeconds(-secondsAgo) });

        Assert.Equal((expected, secondsToNext), (game.Player.GetCurrentLife(), game.Player.GetChargeLifeRemainTime()));
    }

    [Fact]
    public void Energy_granted_right_after_a_load_comes_on_top_of_the_refill()
    {
        using var game = Play.OnFixture(record =>
            record.LifeSystemAttribute = new() { Count = 5, LastSavedTime = GameManager.GetTime().AddDays(-1) });

        // The refill has to be worked out first: 5 rises to 100, and 100 more makes 200. In the
        // other order, 105 would already be above the limit and stay there.
        game.Player.ReceiveReward(Fixture.Energy, 100);

        Assert.Equal(200, game.Player.GetCurrentLife());
    }

    [Fact]
    public void The_interval_starts_when_the_energy_stops_being_full_and_later_spending_does_not_restart_it()
    {
        using var game = Play.OnFixture();
        var heard = new List<int>();
        game.Player.RegisteredLifeChangeNotify(heard.Add);
        // An hour at full energy must not be saved up as time towards the next point.
        game.Skip(TimeSpan.FromHours(1));

        game.Player.ConsumeLife(5);
        game.Skip(Fixture.EnergyInterval / 2);
        game.Player.ConsumeLife(5);
        game.Skip(Fixture.EnergyInterval / 2);
        // The interval runs from the first spending, so its two halves add up to one point: 95,
        // 90, then 91. The refill itself is not announced, which is why 91 is missing from the
        // values heard.
        Assert.Equal(91, game.Player.GetCurrentLife());

        game.Player.ReceiveReward(Fixture.Energy, 30);
        Assert.Equal([95, 90, 121], heard);
    }

    [Fact]
    public void Energy_gets_dearer_through_the_day_and_is_cheap_again_the_next()
    {
        using var game = Play.OnFixture();
        var energy = game.Player.GetBuyEnergySystem();
        foreach (var price in new[] { 10, 15, 20, 25, 30, 30 })
        {
            Assert.Equal(price, energy.GetPurchaseAttribute().Price);
            energy.OnPurchase();
        }

        game.Skip(TimeSpan.FromDays(1));
        Assert.Equal(10, energy.GetPurchaseAttribute().Price);
    }

    /// <summary>
    /// Ten points short means 20 minutes: 21:39 gives 21:59, but 21:40 gives 22:00, which counts as
    /// night and moves to 08:00 the next day. From 05:00 it would be 05:20, which moves to 08:00
    /// the same day.
    /// </summary>
    [Theory]
    [InlineData("21:39", "21:59", 0)]
    [InlineData("21:40", "08:00", 1)]
    [InlineData("05:00", "08:00", 0)]
    public void One_notification_is_set_for_full_energy_but_not_for_the_night(string now, string due, int daysLater)
    {
        using var game = Play.OnFixture();
        var today = GameManager.GetTime().Date;
        game.Clock.AdjustTime((today + TimeSpan.Parse(now)).ToUniversalTime());

        game.Player.ConsumeLife(4);
        // The second spending must replace the notification set by the first, so that one is left
        // for the full ten points.
        game.Player.ConsumeLife(6);

        Assert.Equal(today.AddDays(daysLater) + TimeSpan.Parse(due), Assert.Single(Schedule(game)).FireTime);
        game.Player.AddLife(10);
        Assert.Empty(Schedule(game));

        new SettingAttribute().enableNotification = false;
        game.Player.ConsumeLife(1);
        Assert.Empty(Schedule(game));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_notification_survives_a_restart_and_asks_for_attention_only_from_the_background(bool focused, int expected)
    {
        using var game = Play.OnFixture();
        game.Player.ConsumeLife(1);
        game.Restart();
        var requests = 0;
        game.Host.AttentionRequested += () => requests++;
        game.Host.SetFocus(focused);

        // The one missing point is due after a full interval, so nothing may happen halfway. The
        // next skip ends at one and a half intervals, past the due time.
        game.Skip(Fixture.EnergyInterval / 2);
        Assert.Equal(0, requests);
        game.Skip(Fixture.EnergyInterval);
        game.Step();
        Assert.Equal(expected, requests);
    }

    static IReadOnlyCollection<LocalNotification> Schedule(Play game) =>
        ((DesktopNotifications)game.Host.Service<INotifications>()).Scheduled;
}
