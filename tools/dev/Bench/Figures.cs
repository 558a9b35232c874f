/*
 * Prints figures by name, and times and ranks the samples behind them.
 */
using System.Diagnostics;

namespace Mosk.Dev;

static class Figures
{
    public static double Print(string name, double value)
    {
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));
        return value;
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The nearest sample, without interpolation: of nine, the median is the fifth smallest. There
    /// must be at least one.
    /// </summary>
    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(int)Math.Round((sorted.Length - 1) * percent / 100)];
    }
}
