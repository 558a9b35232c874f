namespace Mosk.System;

public static class GameDay
{
    /// <summary>The game tells days apart by the day of the month alone. The zero time is no day at all.</summary>
    public static bool IsToday(this DateTime InTime) => InTime != default && InTime.Day == GameManager.GetTime().Day;

    /// <summary>The whole seconds from now to midnight.</summary>
    public static int SecondsLeft()
    {
        var now = GameManager.GetTime();
        return (int)Math.Clamp((now.GetNextDayMidnight() - now).TotalSeconds, 0, TimeSpan.SecondsPerDay);
    }
}
