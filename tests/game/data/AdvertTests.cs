/*
 * Buys a product that is paid for by watching an advert and checks that an attempt ends in one
 * result, with gems for a full viewing alone. Buy waits until an advert can play and then starts
 * the purchase, whose outcome is added to _results. The last test leaves purchases aside and times
 * how failed loads are repeated.
 */
using Cindra;
using Mosk.Platform;
using Mosk.Simulator;
using Mosk.System;

namespace Mosk.Tests.Data;

public class AdvertTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty.
    /// </summary>
    readonly List<bool> _results = [];

    static string? Message => (SUIPanel.CurrentPanel as CommonPopup)?.Message?.description;

    [Fact]
    public void An_advert_watched_to_its_end_pays_once_and_the_next_has_to_wait()
    {
        using var game = Play.OnFixture();
        Buy(game);
        game.Advance(AdvertPanel.Seconds - 1);
        Assert.Empty(_results);
        game.Advance(2);
        Assert.Equal([true], _results);
        Assert.Equal((Fixture.StartGems + 3, false), (game.Count(Fixture.Gems), UIManager.Instance.IsLoading));
        Assert.Null(Sheet.Top);

        Buy(game);
        // The refusal arrives within the call, with no time run. An advert can play by then, as
        // Buy waited for it, so the pause between adverts is what stops it.
        Assert.Equal([true, false], _results);
        Assert.Equal("toast_popup_noAd", Message);

        game.Advance(30);
        Buy(game);
        Assert.NotNull(Sheet.Top);
    }

    [Theory]
    [InlineData(true, "toast_popup_noAd_etc")]
    [InlineData(false, "toast_popup_noAd_network")]
    public void An_advert_that_is_closed_early_or_cannot_be_shown_ends_in_one_failure(bool online, string message)
    {
        using var game = Play.OnFixture();
        // An advert has to be ready before the network goes, or the wait inside Buy would not end.
        game.Until(() => AdManager.Instance.CanPlay(ADUnitBase.eType.Rewarded));
        game.Host.App.IsNetworkReachable = online;
        Buy(game);
        game.Advance(1);
        if (online)
            game.Click(AdvertPanel.CloseEarly);
        // Runs on for the full length of an advert, so a late second result would show up in
        // _results.
        game.Advance(AdvertPanel.Seconds);

        Assert.Equal([false], _results);
        Assert.Equal((Fixture.StartGems, false, message), (game.Count(Fixture.Gems), UIManager.Instance.IsLoading, Message));
    }

    [Fact]
    public void A_second_attempt_during_an_advert_does_not_take_the_first_ones_result()
    {
        using var game = Play.OnFixture();
        AdManager.eErrorCode? second = null;
        Buy(game);

        AdManager.Instance.TryPlay(ADUnitBase.eType.Rewarded, result => second = result);
        game.Advance(AdvertPanel.Seconds + 1);

        Assert.Equal(AdManager.eErrorCode.NoAvailableAds, second);
        Assert.Equal([true], _results);
    }

    [Fact]
    public void Failed_loads_are_tried_again_at_growing_intervals()
    {
        using var game = Play.OnFixture();
        var failures = new List<double>();
        game.Host.App.IsNetworkReachable = false;
        game.Host.Service<IAdverts>().Notified += _ => failures.Add(game.Host.Time.Now);
        game.SecondsPerFrame = 0.1f;

        game.Until(() => failures.Count == 8, seconds: 200);

        // Eight failures give seven gaps, which double up to 64 and stay there. They add up to 190
        // seconds, just inside the limit of 200. Rounding absorbs the 0.1 second frames.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (earlier, later) => Math.Round(later - earlier)));
    }

    void Buy(Play game)
    {
        game.Until(() => AdManager.Instance.CanPlay(ADUnitBase.eType.Rewarded));
        new Purchase().Invoke(new PurchaseAttribute(Fixture.AdvertProduct), _results.Add);
    }
}
