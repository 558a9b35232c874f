namespace Mosk.Dev;

enum KillMoment { FirstStart, StartUp, Play }

/// <summary>The counts of all screens together.</summary>
sealed class KillTally
{
    readonly Lock _gate = new();
    readonly int[] _kills = new int[Enum.GetValues<KillMoment>().Length];
    int _taps, _lostTaps;
    TimeSpan _oldestLost;

    public int Kills => _kills.Sum();
    public int Failures { get; private set; }

    public void Count(KillMoment moment) => Interlocked.Increment(ref _kills[(int)moment]);

    /// <param name="lost">For each tap that the next start lacked, how long before the kill it was sent.</param>
    public void CountTaps(int sent, List<TimeSpan> lost)
    {
        lock (_gate)
            (_taps, _lostTaps, _oldestLost) = (_taps + sent, _lostTaps + lost.Count, lost.Append(_oldestLost).Max());
    }

    /// <returns>The failure's number.</returns>
    public int Fail()
    {
        lock (_gate)
            return ++Failures;
    }

    public override string ToString() =>
        $"{Kills} kills ({string.Join(", ", _kills.Select((count, moment) => $"{(KillMoment)moment} {count}"))}); " +
        $"{_lostTaps} of {_taps} taps lost, the oldest sent {_oldestLost.TotalSeconds:0.00} s before its kill; {Failures} failed";
}
