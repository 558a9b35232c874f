namespace Mosk.Engine;

/// <summary>
/// One running program: its loop, clocks, scene and stores. All state hangs from here, so hosts can run side by side.
/// </summary>
public sealed partial class Host : IDisposable
{
    static readonly AsyncLocal<Host?> Ambient = new();
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(3);

    readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    readonly List<Task> _quitWork = [];
    bool _hasQuit;

    /// <summary>Opens the stores and becomes the current host of the calling thread.</summary>
    /// <exception cref="StorageException">The local database cannot be read.</exception>
    public Host(HostOptions options)
    {
        DataFolder = options.DataFolder;
        Clock = options.Clock;
        Random = options.Random;
        CosmeticRandom = options.CosmeticRandom;
        App = options.App;
        LogSink = options.Log;
        Audio = options.Audio;
        Database = new LocalDatabase(Path.Combine(DataFolder, LocalDatabase.FileName));
        Preferences = new Preferences(Database);
        Saves = new SaveStore(Database);
        Assets = new AssetStore(options.ContentFolder);
        MakeCurrent();
        Scene = new Scene();
        Pointer = new Pointer(Scene);
    }

    /// <summary>The host of the running code. It follows awaits and flows into worker threads.</summary>
    public static Host Current => Ambient.Value ?? throw new InvalidOperationException("No host is running.");

    public static Host? CurrentOrNull => Ambient.Value;

    public string DataFolder { get; }
    public TimeProvider Clock { get; }
    public DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The source of all chance. Main loop only.</summary>
    public Random Random { get; }

    /// <summary>The source of chance for looks alone, which the game's own draws never see. Main loop only.</summary>
    public Random CosmeticRandom { get; }

    public FrameClock Time { get; } = new();
    public AppInfo App { get; }
    public LocalDatabase Database { get; }
    public Preferences Preferences { get; }
    public SaveStore Saves { get; }
    public AssetStore Assets { get; }
    public Scene Scene { get; }
    public Pointer Pointer { get; }
    public Keyboard Keyboard { get; } = new();
    public MainLoop Loop { get; } = new();
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    internal ILogSink LogSink { get; }
    internal IAudioOutput? Audio { get; }
    internal Runner Motions { get; } = new();

    /// <summary>Raised with true when the window is minimised and with false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, while the scene and the stores are still there.</summary>
    public event Action? Quitting;

    /// <summary>Raised for the window to flash or bounce, as the desktop does that.</summary>
    public event Action? AttentionRequested;

    /// <summary>Raised after all late updates: the place for the end-of-frame save.</summary>
    public event Action? FrameEnding;

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(Loop);
    }

    /// <summary>Runs an action on the main loop in the next frame. Any thread may call this.</summary>
    public void Post(Action action) => Loop.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs one frame, up to but not including drawing.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Time.Advance(IsPaused ? 0 : seconds);
        Keyboard.Process();
        Pointer.Process();
        Loop.RunDue(Time.Now);
        Scene.Update();
        Motions.Advance(Time.Delta);
        Scene.LateUpdate();
        Guard.Each(FrameEnding);
        Scene.ArrangeIfChanged();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var handler in Delegate.EnumerateInvocationList(PauseChanged))
            Guard.Run(handler, paused);
    }

    public void RequestAttention() => AttentionRequested?.Invoke();

    public void SetFocus(bool focused)
    {
        HasFocus = focused;
        if (!focused)
            Pointer.QueueCancel();
    }

    /// <summary>Gives a task a short time to finish when the program quits. Its continuations keep running meanwhile.</summary>
    public void FinishBeforeQuit(Task task)
    {
        lock (_quitWork)
        {
            _quitWork.RemoveAll(work => work.IsCompleted);
            _quitWork.Add(task);
        }
    }

    /// <summary>
    /// Quits: tells the listeners, lets their work finish, then tears down the scene, the services and the stores.
    /// </summary>
    public void Dispose()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        MakeCurrent();
        Guard.Each(Quitting);
        FinishQuitWork();
        Scene.Root.Destroy();
        DisposeServices();
        Loop.Close();
        Saves.Drain();
        Database.Dispose();
        Ambient.Value = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    void FinishQuitWork()
    {
        const float Slice = 0.005f;
        var start = TimeProvider.System.GetTimestamp();
        while (HasQuitWork() && TimeProvider.System.GetElapsedTime(start) < QuitGrace)
        {
            Loop.WaitForWork(TimeSpan.FromSeconds(Slice));
            Time.Advance(Slice);
            Loop.RunDue(Time.Now);
        }
    }

    bool HasQuitWork()
    {
        lock (_quitWork)
            return _quitWork.Exists(work => !work.IsCompleted);
    }
}
