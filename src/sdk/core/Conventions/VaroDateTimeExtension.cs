namespace Varo;

/// <summary>Times as seconds since 1970-01-01T00:00:00Z.</summary>
public static class VaroDateTimeExtension
{
    internal static DateTime UtcNow => Host.Current.Clock.GetUtcNow().UtcDateTime;

    static TimeZoneInfo LocalZone => Host.Current.Clock.LocalTimeZone;

    /// <summary>Whole seconds, truncated toward zero. A time that is not marked as UTC is read as the device's.</summary>
    public static long ToUtcTotalSeconds(this DateTime time)
    {
        var offset = time.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : LocalZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return (time - DateTime.UnixEpoch - offset).Ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>The device's local time at that moment.</summary>
    public static DateTime ToDateTime(this double seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(seconds), LocalZone);
}
