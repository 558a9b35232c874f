/*
 * Pins the conversion between Unix milliseconds and Korean time, nine hours ahead of UTC, and the
 * day, week and range checks that run on the server's clock. Kst turns the readable times of the
 * tables into the numbers TimeManager works with.
 */
using System.Globalization;
using Drask.Common;

namespace Mosk.Tests.Net;

public class TimeManagerTests
{
    [Theory]
    [InlineData(0, "1970-01-01T09:00:00")]
    [InlineData(1_700_000_000_000, "2023-11-15T07:13:20")]
    [InlineData(1_704_034_800_000, "2024-01-01T00:00:00")]
    public void A_server_time_is_shown_in_Korean_time(long unixTime, string shown)
    {
        Assert.Equal(shown, TimeManager.UnixTimeToKSTDateTime(unixTime).ToString("s"));
        Assert.Equal(unixTime, Kst(shown));
    }

    /// <summary>
    /// 5 February 2024 is a Monday: at its very first second the next week change is already the
    /// 12th, not the same day.
    /// </summary>
    [Theory]
    [InlineData("2024-02-05T00:00:00", "2024-02-06", "2024-02-12")]
    [InlineData("2024-02-11T23:59:59", "2024-02-12", "2024-02-12")]
    public void Days_and_weeks_change_at_Korean_midnight_by_the_servers_clock(string now, string nextDay, string nextMonday)
    {
        using var host = new TestHost();
        TimeManager.UpdateServerTime(Kst(now));

        Assert.Equal(Kst(nextDay), TimeManager.GetNextDayChangeTime());
        Assert.Equal(Kst(nextMonday), TimeManager.GetNextWeekChangeTime());
        Assert.Equal(new DateTime(2024, 2, 29), TimeManager.GetThisMonthLastDayDateTime());
        // Both ends belong to the range, so one that starts and ends now still holds now.
        Assert.True(TimeManager.InTimeRange(Kst(now), Kst(now)));

        host.Advance(2);
        Assert.True(TimeManager.IsExpired(Kst(now)));
        // An end of 0 means no end.
        Assert.True(TimeManager.InTimeRange(Kst(now), 0));
    }

    static long Kst(string text) => TimeManager.KSTDateTimeToUnixTime(DateTime.Parse(text, CultureInfo.InvariantCulture));
}
