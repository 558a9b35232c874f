using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Mosk.Desktop;

namespace Mosk.Harness;

public sealed record TestHostOptions
{
    public int Seed { get; init; } = 1;
    public string Culture { get; init; } = "en-US";

    /// <summary>The machine's facts, in place of this one's and of <see cref="Culture"/>.</summary>
    public AppInfo? App { get; init; }

    /// <summary>The local time at the first start.</summary>
    public DateTime Start { get; init; } = new(2026, 3, 10, 9, 0, 0);

    /// <summary>Null means the game's own content.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Null means a fresh folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null means silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Runs at the first start and at every restart: the place to provide services and build the scene.</summary>
    public Action<Host>? Boot { get; init; }
}

/// <summary>A real host without a window, on a clock that moves only when it is stepped.</summary>
public partial class TestHost : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly TestHostOptions _options;
    int _starts;

    public TestHost(Action<Host> boot) : this(new TestHostOptions { Boot = boot }) { }

    public TestHost(TestHostOptions? options = null)
    {
        _options = options ?? new TestHostOptions();
        DataFolder = _options.DataFolder ?? Directory.CreateTempSubdirectory("mosk-").FullName;
        // The machine's zone, since stored times carry its offset.
        Clock = new FakeTimeProvider(new DateTimeOffset(_options.Start).ToUniversalTime());
        Clock.SetLocalTimeZone(TimeZoneInfo.Local);
        Start();
    }

    public Host Host { get; private set; } = null!;
    public FakeTimeProvider Clock { get; }
    public TestLog Log { get; } = new();

    string LogTail => string.Join('\n', Log.Lines.TakeLast(12));
    public string DataFolder { get; }
    public Scene Scene => Host.Scene;

    /// <summary>The seconds that one frame takes. Long runs go faster with longer frames.</summary>
    public float SecondsPerFrame { get; set; } = FrameTime;

    /// <summary>Raised before each frame, once the wait for outside work is over.</summary>
    public event Action? Stepping;

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var frame = TimeSpan.FromSeconds(SecondsPerFrame);
            if (Host.Loop.HasOutsideWork)
                Host.Loop.WaitForWork(frame);
            Clock.Advance(frame);
            Stepping?.Invoke();
            Host.Step(SecondsPerFrame);
            Stepped?.Invoke();
        }
    }

    /// <summary>Steps through every frame of some seconds.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / SecondsPerFrame));

    /// <summary>Moves the local clock, forward or back, and then steps one frame.</summary>
    public void Skip(TimeSpan time)
    {
        MoveClock(time);
        Step();
    }

    /// <summary>Steps until a condition holds, and fails if it does not within some seconds of game time.</summary>
    public void Until(Func<bool> condition, double seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Host.Time.Frame + seconds / SecondsPerFrame; !condition(); Step())
        {
            if (Host.Time.Frame > end)
                throw new TimeoutException($"Still not {what} after {seconds} s. The log ends:\n{LogTail}");
        }
    }

    /// <summary>Starts a task on the main loop and steps until it has ended; its exception comes out here.</summary>
    public void Await(Func<Task> start, double seconds = 120)
    {
        Host.MakeCurrent();
        var task = start();
        Until(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Func{Task}, double)"/>
    public T Await<T>(Func<Task<T>> start, double seconds = 120)
    {
        Task<T> task = null!;
        Await(() => (Task)(task = start()), seconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Quits, lets some time pass, and starts again on the same data folder.</summary>
    public virtual void Restart(TimeSpan after = default, Action? whileClosed = null)
    {
        Host.Dispose();
        MoveClock(after);
        whileClosed?.Invoke();
        Start();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
        if (_options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        if (Log.UnexpectedErrors is [_, ..] errors)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors.Distinct().Take(5))}");
    }

    void MoveClock(TimeSpan time) => Clock.AdjustTime(Clock.GetUtcNow() + time);

    void Start()
    {
        var seed = _options.Seed * 1000 + _starts++;
        var options = new HostOptions
        {
            DataFolder = DataFolder,
            Log = Log,
            Clock = Clock,
            Audio = _options.Audio,
            Random = new Random(seed),
            CosmeticRandom = new Random(~seed),
            App = _options.App
                ?? new AppInfo { Identifier = Wiring.AppIdentifier, Culture = CultureInfo.GetCultureInfo(_options.Culture) },
        };
        Host = new Host(options with { ContentFolder = _options.ContentFolder ?? options.ContentFolder });
        _options.Boot?.Invoke(Host);
    }
}
