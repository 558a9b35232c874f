/*
 * Gathers kills, taps and failures from trials that run in parallel: kills by atomic increments,
 * taps and failures under one lock.
 */
namespace Mosk.Dev;

enum KillMoment { FirstStart, StartUp, Play }

/// <summary>The counts of all screens together.</summary>
sealed class KillTally
{
    readonly Lock _gate = new();
    readonly int[] _kills = new int[Enum.GetValues<KillMoment>().Length];
    int _taps, _lostTaps;
    SentTap _oldestLost;

    public int Kills => _kills.Sum();
    public int Failures { get; private set; }

    public void Count(KillMoment moment) => Interlocked.Increment(ref _kills[(int)moment]);

    public void CountTaps(List<SentTap> kept, List<SentTap> lacking)
    {
        // A tap that its kill overtook counts as neither kept nor lost: 3 kept and 2 lacking, aged
        // 0.4 s and -0.01 s, add 4 taps and 1 loss.
        var lost = lacking.FindAll(tap => tap.Age > TimeSpan.Zero);
        lock (_gate)
        {
            (_taps, _lostTaps) = (_taps + kept.Count + lost.Count, _lostTaps + lost.Count);
            // The earlier record joins the list, so MaxBy has an element even when nothing was
            // lost.
            _oldestLost = lost.Append(_oldestLost).MaxBy(tap => tap.Age);
        }
    }

    /// <returns>The failure's number.</returns>
    public int Fail()
    {
        lock (_gate)
            return ++Failures;
    }

    public override string ToString() =>
        $"{Kills} kills ({string.Join(", ", _kills.Select((count, moment) => $"{(KillMoment)moment} {count}"))}); " +
        $"{_lostTaps} of {_taps} taps lost, the oldest {_oldestLost}; {Failures} failed";
}
