using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Mosk.Dev;

/// <summary>One run of the real executable, seen only from outside: by its log, its local store and its exit.</summary>
sealed partial class GameProcess : IDisposable
{
    // Nothing waits this long unless it has failed, however loaded the machine.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3), Glance = TimeSpan.FromMilliseconds(250);

    readonly Stage _stage;
    readonly Process _process;
    readonly ConcurrentQueue<string> _output = [];
    readonly int _earlierLog;
    readonly TimeOnly _launch = TimeOnly.FromDateTime(TimeProvider.System.GetLocalNow().DateTime);

    public GameProcess(Stage stage, string[] command)
    {
        _stage = stage;
        _earlierLog = stage.ReadLog().Length;
        _process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = stage.Screen.Display, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        _process.ErrorDataReceived += (_, line) => _output.Enqueue(line.Data ?? "");
        _process.BeginErrorReadLine();
    }

    /// <summary>What this run has logged.</summary>
    public string[] Log => _stage.ReadLog()[_earlierLog..].Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What this run has said on the terminal.</summary>
    public IEnumerable<string> Output => _output.Where(line => line != "");

    public bool HasExited => _process.HasExited;
    public StoredGame? Stored => StoredGame.Read(_stage.DataFolder);

    /// <summary>How long the main loop has so far been ready to run while a busy machine gave it no processor.</summary>
    public TimeSpan Starved => TimeSpan.FromMicroseconds(
        long.Parse(File.ReadAllText($"/proc/{_process.Id}/schedstat").Split(' ')[1]) / 1000);

    public bool HasLogged(string text) => Log.Any(line => line.Contains(text));

    /// <summary>Waits for a line of the log, and returns the seconds from the launch to its time stamp.</summary>
    public async Task<double> SecondsToAsync(string text)
    {
        await UntilAsync($"\"{text}\"", () => HasLogged(text));
        var stamp = Log.First(line => line.Contains(text)).Split(' ')[0];
        return (TimeOnly.Parse(stamp, CultureInfo.InvariantCulture) - _launch).TotalSeconds;
    }

    /// <summary>The share of one core that the game takes from now on.</summary>
    public async Task<double> CpuPercentAsync(TimeSpan time)
    {
        _process.Refresh();
        var before = _process.TotalProcessorTime;
        await Task.Delay(time);
        _process.Refresh();
        return (_process.TotalProcessorTime - before) / time * 100;
    }

    /// <summary>Waits for a condition, and meanwhile repeats a move that does no harm when it comes once too often.</summary>
    public async Task UntilAsync(string what, Func<bool> condition, Func<Task>? move = null, CancellationToken ct = default)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(Glance, ct))
        {
            if (HasExited && !condition())
                throw new PlayFailure($"The game ended with code {_process.ExitCode} before {what}.");
            if (waited.Elapsed > Patience)
                throw new PlayFailure($"Waited {Patience.TotalMinutes} minutes in vain for {what}.");
            if (move is not null)
                await move();
        }
    }

    /// <summary>Closes the window as a player does, and expects a clean exit.</summary>
    public async Task CloseAsync()
    {
        await _stage.Screen.CloseWindowAsync();
        if (await ExitCodeAsync() is not 0 and var code)
            throw new PlayFailure($"The game ended with code {code} when its window was closed.");
    }

    public async Task<int> ExitCodeAsync()
    {
        await UntilAsync("its end", () => _process.WaitForExit(Glance));
        await _process.WaitForExitAsync();
        return _process.ExitCode;
    }

    public void ExpectNoErrors()
    {
        if (Log.FirstOrDefault(line => line.Split(' ') is [_, "ERR", ..]) is { } error)
            throw new PlayFailure($"The log holds an error: {error}");
    }

    /// <summary>SIGKILL: the game gets no chance to finish anything.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
