namespace Drask.Common;

/// <summary>The game server's times, which are Unix milliseconds, and their calendar in Korea Standard Time.</summary>
public static class TimeManager
{
    public const long KSTOffset = 9 * TimeSpan.MillisecondsPerHour;

    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>The device's time of this frame, shifted by how far the server's clock was last seen to differ.</summary>
    public static long NowUnixTime => DeviceNowTime + (Clocks.LastFetchServerTime - Clocks.LastFetchDeviceTime);

    public static DateTime NowKSTDateTime => UnixTimeToKSTDateTime(NowUnixTime);

    static Readings Clocks => Host.Current.State<Readings>();

    static long DeviceNowTime
    {
        get
        {
            var (clocks, host) = (Clocks, Host.Current);
            if (clocks.DeviceNowTimeFrameCount != host.Time.Frame)
            {
                clocks.DeviceNowTimeFrameCount = host.Time.Frame;
                clocks.DeviceNowTime = host.Clock.GetUtcNow().ToUnixTimeMilliseconds();
            }

            return clocks.DeviceNowTime;
        }
    }

    public static void UpdateServerTime(long serverTime)
    {
        if (serverTime > 0)
            (Clocks.LastFetchServerTime, Clocks.LastFetchDeviceTime) = (serverTime, DeviceNowTime);
    }

    /// <summary>The wall-clock time in Korea, with no time zone attached.</summary>
    public static DateTime UnixTimeToKSTDateTime(long unixTime) =>
        DateTime.SpecifyKind(UnixEpoch.AddMilliseconds(unixTime + KSTOffset), DateTimeKind.Unspecified);

    public static long KSTDateTimeToUnixTime(DateTime kstDateTime) =>
        (kstDateTime.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond - KSTOffset;

    /// <summary>Whether now lies between the two, both included; 0 is no bound.</summary>
    public static bool InTimeRange(long startTime, long endTime) => !IsBefore(startTime) && !IsExpired(endTime);

    public static bool IsExpired(long endTime) => endTime != 0 && endTime < NowUnixTime;

    /// <summary>Whether the time is still to come.</summary>
    public static bool IsBefore(long time) => time != 0 && NowUnixTime < time;

    public static bool IsToday(long time) => DayOf(time) == DayOf(null);

    public static TimeSpan GetRemainingTime(long endTime) => TimeSpan.FromMilliseconds(Math.Max(0, endTime - NowUnixTime));

    public static TimeSpan GetElapsedTime(long startTime) => TimeSpan.FromMilliseconds(Math.Max(0, NowUnixTime - startTime));

    public static long GetTodayStartTime(long? time = null) => KSTDateTimeToUnixTime(DayOf(time));

    public static long GetNextDayChangeTime(long? time = null) => KSTDateTimeToUnixTime(DayOf(time).AddDays(1));

    /// <summary>The start of the next Monday; a week ahead on a Monday.</summary>
    public static long GetNextWeekChangeTime()
    {
        var today = DayOf(null);
        var daysSinceMonday = (today.DayOfWeek - DayOfWeek.Monday + 7) % 7;
        return KSTDateTimeToUnixTime(today.AddDays(7 - daysSinceMonday));
    }

    public static DateTime GetThisMonthLastDayDateTime()
    {
        var today = DayOf(null);
        return new DateTime(today.Year, today.Month, DateTime.DaysInMonth(today.Year, today.Month));
    }

    static DateTime DayOf(long? time) => UnixTimeToKSTDateTime(time ?? NowUnixTime).Date;

    sealed class Readings
    {
        public long LastFetchServerTime { get; set; }
        public long LastFetchDeviceTime { get; set; }
        public long DeviceNowTime { get; set; }
        public long? DeviceNowTimeFrameCount { get; set; }
    }
}
