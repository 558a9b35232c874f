using System.Diagnostics;
using Cindra;
using Mosk.Desktop;
using Mosk.UI;

namespace Mosk.Dev;

/// <summary>A new game from its title on, played by the automatic player in the real window, with the sandbox and with sound.</summary>
sealed class PlayBench : IDisposable
{
    const double SecondsPerMove = 2;

    readonly GameWindow _window = Frames.OpenWindow();
    readonly SoundDevice _sound = SoundDevice.Open() ?? throw new InvalidOperationException("There is no sound device.");
    readonly Play _game;
    readonly Player _player;

    PlayBench(Action<double>? onFrame = null)
    {
        _game = new Play(new PlayOptions { Host = new() { Audio = _sound, Boot = _window.Attach } });
        _player = new Player(new Hand(_game));
        SpinWait.SpinUntil(_window.Draw);
        long start = 0;
        _game.Stepping += () =>
        {
            start = Stopwatch.GetTimestamp();
            _window.ReadEvents();
        };
        _game.Stepped += () =>
        {
            _window.Draw();
            onFrame?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        };
    }

    /// <summary>Every frame of five minutes. The clock is stepped, so the workers get less time than beside a player.</summary>
    [Bench]
    static void FiveMinutes()
    {
        var frames = new List<double>();
        using var bench = new PlayBench(frames.Add);
        bench.PlayUntil(minutes: 4);
        bench.OpenEveryPopup();
        bench.PlayUntil(minutes: 5);
        Figures.Print("frame_median_ms", frames.Percentile(50));
        Figures.Print("frame_p99_ms", frames.Percentile(99));
        Figures.Print("frame_p999_ms", frames.Percentile(99.9));
        Figures.Print("frame_worst_ms", frames.Max());
    }

    /// <summary>
    /// The whole process after an hour without a restart, drawn at ten frames a second. No collection is forced before the
    /// working set is read.
    /// </summary>
    [Bench]
    static void AnHour()
    {
        using var bench = new PlayBench();
        bench._game.SecondsPerFrame = FrameClock.LongestFrame;
        bench.PlayUntil(minutes: 15);
        bench.OpenEveryPopup();
        bench.PlayUntil(minutes: 30);
        var halfWay = Megabytes();
        MemoryFigures.Print("half_way");
        bench.PlayUntil(minutes: 60);
        Figures.Print("rss_growth_in_last_half_hour_mb", Figures.Print("rss_mb", Megabytes()) - halfWay);
        using var process = Process.GetCurrentProcess();
        Figures.Print("rss_peak_mb", process.PeakWorkingSet64 / (double)(1 << 20));
        MemoryFigures.Print("end");
        MemoryFigures.PrintAfterFullCollection("end");

        static double Megabytes() => Environment.WorkingSet / (double)(1 << 20);
    }

    public void Dispose()
    {
        _game.Dispose();
        _sound.Dispose();
        _window.Dispose();
    }

    void PlayUntil(double minutes)
    {
        while (_game.Host.Time.Now < minutes * 60)
            Move();
    }

    void Move()
    {
        var due = _game.Host.Time.Now + SecondsPerMove;
        _player.Act();
        _game.Advance(due - _game.Host.Time.Now);
        _game.Log.Trim();
    }

    // The automatic player opens only what it needs. It does close whatever it finds open.
    void OpenEveryPopup()
    {
        Visit(() => TopMenu.Instance.Node.Find("Bar/Gold")!);
        Visit(() => TopMenu.Instance.Node.Find("Bar/Energy")!);
        Visit(() => TopMenu.Instance.Node.Find("Bar/Settings")!);
        Visit(() => Caption("hud_inventory"));
        Visit(() => Caption("hud_lobby"), () => Caption("lobby_tasks"));
        Visit(() => Caption("hud_lobby"), () => Caption("lobby_mail"));

        Label Caption(string key) =>
            _game.Scene.FindAll<Label>(includeInactive: false).Last(label => label.Text == key.ToLocalization());
    }

    void Visit(params Func<IElement>[] buttons)
    {
        _game.Until(() =>
        {
            Move();
            return SUIPanel.CurrentPanel is IngameWindow && _game.CanReach(buttons[0]().Node.GetInParents<SUIButton>()!);
        });
        foreach (var button in buttons)
        {
            _game.Click(button());
            _game.Advance(SecondsPerMove);
        }
        if (SUIPanel.CurrentPanel is not { IsPopup: true })
            throw new InvalidOperationException($"No popup has opened over {SUIPanel.CurrentPanel}.");
    }
}
