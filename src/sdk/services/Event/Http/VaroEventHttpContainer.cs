/*
 * Turns engine events into calls on the service: frame updates drive a repeating upload, a pause
 * or quit stores and uploads, and a return after a long pause starts a new session.
 * CreateContainer subscribes the handlers and leaves the timer stopped; Attach then names the
 * service to call, and SetTimerRunning starts the timer. Until Attach, the handlers find no
 * service to call.
 */
namespace Varo.Event.Http;

/// <summary>The HTTP collector's link to the engine: the upload timer, and the app's pause and quit.</summary>
sealed class VaroEventHttpContainer : Component
{
    static readonly TimeSpan backgroundSessionRefreshPeriod = TimeSpan.FromMinutes(5);

    float autoFlushPeriodInSeconds = 60;
    VaroEventHttpService? service;
    DateTime applicationPauseTime = DateTime.MinValue;
    float autoFlushTime;

    /// <summary>
    /// With a period of 60 seconds, two failed uploads in a row give a multiplier of 3 and a wait
    /// of 180 seconds. The multiplier stops at 8, or 480 seconds.
    /// </summary>
    float AutoFlushPeriod => autoFlushPeriodInSeconds * (service?.AutoFlushPeriodMultiplier ?? 1);

    /// <summary>The run's one container; the period of the first call holds.</summary>
    public static VaroEventHttpContainer CreateContainer(TimeSpan period)
    {
        if (VaroComponentFactory.GetComponent<VaroEventHttpContainer>(VaroComponentFactory.IfNotExist.ReturnNull) is { } existing)
            return existing;

        VaroLogger.Debug("[Event] Created Event Container");
        var container = VaroComponentFactory.AddComponent<VaroEventHttpContainer>();
        container.autoFlushPeriodInSeconds = (float)period.TotalSeconds;
        container.Enabled = false;
        Host.Current.PauseChanged += container.HandleAppPause;
        Host.Current.Quitting += container.CleanUp;
        return container;
    }

    public void Attach(VaroEventHttpService served) => service = served;

    public void SetTimerRunning(bool running)
    {
        Enabled = running;
        // A restart then waits a full period.
        if (!running) autoFlushTime = 0;
    }

    protected override void OnUpdate() => Tick();

    void Tick()
    {
        autoFlushTime += Host.Current.Time.Delta;
        if (autoFlushTime < AutoFlushPeriod) return;
        autoFlushTime = 0;
        // Not awaited, as a frame cannot wait for the network. If the last flush still runs, the
        // dispatcher returns at once.
        service?.FlushAsync().WarnOnFailure("[Event] AutoFlush");
    }

    void HandleAppPause(bool paused)
    {
        var now = VaroDateTimeExtension.UtcNow;
        VaroLogger.Debug($"[Event] detected application {(paused ? "pause" : "unpause")} at: {now:O}");
        if (paused)
        {
            applicationPauseTime = now;
            service?.ApplicationPause();
        }
        else if (now > applicationPauseTime + backgroundSessionRefreshPeriod)
        {
            service?.StartNewSession();
        }
    }

    void CleanUp()
    {
        Host.Current.Quitting -= CleanUp;
        Host.Current.PauseChanged -= HandleAppPause;
        service?.ApplicationQuit();
    }
}
