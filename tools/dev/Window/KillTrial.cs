using System.Diagnostics;

namespace Mosk.Dev;

/// <summary>
/// One data folder's life: killed during its first start, then round after round in play and in start-up. Play is tapping a
/// generator, so the taps that were sent tell what the energy, the charges and the board must be.
/// </summary>
sealed class KillTrial(Stage stage, Random random, KillTally tally)
{
    const int Rounds = 6, MostTapsInRound = CountingBoard.Room / Rounds;

    static readonly TimeSpan TapInterval = TimeSpan.FromSeconds(0.3), MostLost = TimeSpan.FromSeconds(1);

    // How long these last took on this machine, so that the kills spread over all of them.
    TimeSpan _startUp = TimeSpan.FromSeconds(5), _opening = TimeSpan.FromSeconds(15);

    public async Task RunAsync()
    {
        stage.Wipe();
        await KillFirstStartsAsync();
        CountingBoard.LayOut(stage);

        var (drops, taps) = (0, new List<SentTap>());
        for (var round = 0; round <= Rounds; round++)
        {
            while (random.Next(3) == 0)
                await KillDuringAsync(KillMoment.StartUp, _startUp, stage.Start().ReachBoardAsync);
            drops = await CheckNextStartAsync(drops, taps);
            if (round < Rounds)
                taps = await KillInPlayAsync();
        }
        await stage.Game!.CloseAsync();
    }

    async Task KillFirstStartsAsync()
    {
        do
        {
            // Half of them within the start-up, where the folder's files are made.
            var span = random.Next(2) == 0 ? _startUp : _opening;
            await KillDuringAsync(KillMoment.FirstStart, span, stage.Start().PlayOpeningAsync);
        }
        while (random.Next(3) == 0);

        var watch = Stopwatch.StartNew();
        await stage.Start().PlayOpeningAndCloseAsync();
        _opening = watch.Elapsed;
    }

    async Task<List<SentTap>> KillInPlayAsync()
    {
        var game = stage.Game!;
        var sent = new List<(long At, TimeSpan Starved)>();
        await stage.Screen.ClickAsync(CountingBoard.Generator); // only selects it
        var killed = await KillDuringAsync(KillMoment.Play, TapInterval * MostTapsInRound, async ct =>
        {
            for (; sent.Count < MostTapsInRound; await Task.Delay(TapInterval, ct))
            {
                var starved = game.Starved;
                await stage.Screen.ClickAsync(CountingBoard.Generator);
                sent.Add((Stopwatch.GetTimestamp(), starved));
            }
        });
        return sent.ConvertAll(tap => new SentTap(Stopwatch.GetElapsedTime(tap.At, killed.At), killed.Starved - tap.Starved));
    }

    async Task<(long At, TimeSpan Starved)> KillDuringAsync(KillMoment moment, TimeSpan span, Func<CancellationToken, Task> play)
    {
        using var over = new CancellationTokenSource();
        var playing = play(over.Token);
        await Task.Delay(span * random.NextDouble());
        if (playing.IsFaulted)
            await playing;
        if (stage.Game!.HasExited)
            throw new PlayFailure("The game ended by itself.");

        var killed = (Stopwatch.GetTimestamp(), stage.Game.Starved);
        stage.Game.Kill();
        tally.Count(moment);
        await over.CancelAsync();
        await playing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        stage.Game.ExpectNoErrors();
        return killed;
    }

    /// <returns>The number of drops in the game that was loaded.</returns>
    async Task<int> CheckNextStartAsync(int dropsBefore, List<SentTap> taps)
    {
        var watch = Stopwatch.StartNew();
        var game = stage.Start();
        await game.ReachBoardAsync();
        _startUp = watch.Elapsed;

        var drops = await CountingBoard.CountDropsAsync(stage);
        var kept = drops - dropsBefore;
        if (kept < 0 || kept > taps.Count)
            throw new PlayFailure($"{taps.Count} taps were sent after {dropsBefore} drops, but the next start has {drops}.");
        tally.CountTaps(taps[..kept], taps[kept..]);
        if (kept < taps.Count && taps[kept].Age - taps[kept].Starved > MostLost)
            throw new PlayFailure($"The next start lacks a tap {taps[kept]}.");
        return drops;
    }
}
