/*
 * Filters events by name, passes the rest to the buffer, and decides when the buffer is stored and
 * uploaded. The container calls in on its timer, on pause, on quit and after a long pause, while
 * the dispatcher does the sending and its failure count slows the timer. InitializeAsync comes
 * first: it attaches the service to the container and tries to upload what an earlier run left.
 */
using System.Text.RegularExpressions;

namespace Varo.Event.Http;

/// <summary>Ties the HTTP collector's pieces together: what is recorded, and when it is stored and sent.</summary>
sealed class VaroEventHttpService(
    IEnumerable<string>? patterns, VaroEventHttpSession session, VaroEventHttpBuffer buffer, VaroEventHttpDispatcher dispatcher,
    VaroEventHttpContainer container)
{
    // The patterns come from a server, and run on the main loop.
    static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    readonly List<Regex> excludeEvents = [.. (patterns ?? []).Select(Compile).OfType<Regex>()];

    /// <summary>Failures stretch the time between automatic uploads.</summary>
    public int AutoFlushPeriodMultiplier => Math.Clamp(dispatcher.ConsecutiveFailedUploadCount + 1, 1, 8);

    public async Task InitializeAsync(string environment)
    {
        container.Attach(this);
        buffer.Initialize(environment);
        if (await buffer.LoadFromDiskAsync()) await FlushAsync();
    }

    public void SetEnabled(bool enabled) => container.SetTimerRunning(enabled);

    public void RecordEvent(string name, VaroEvent.Parameter[] parameters)
    {
        if (!excludeEvents.Exists(pattern => Matches(pattern, name))) buffer.PushEvent(name, parameters);
    }

    public void StartNewSession()
    {
        // The session must change first, because the new segment copies its SessionId.
        session.StartNewSession();
        buffer.NewEventSegment();
    }

    public void ApplicationPause() => Leave("varo_app_pause", "[Event] ApplicationPause");

    public void ApplicationQuit() => Leave("varo_app_quit", "[Event] ApplicationQuit");

    public Task FlushAsync() => dispatcher.FlushAsync();

    public async Task FlushToDiskAndUploadAsync()
    {
        // The file comes first because the process may end before the upload does. The dispatcher
        // clears or rewrites it after a successful upload.
        await buffer.FlushToDiskAsync();
        await FlushAsync();
    }

    static Regex? Compile(string pattern)
    {
        try
        {
            return new(pattern, RegexOptions.None, MatchTimeout);
        }
        catch (ArgumentException e)
        {
            VaroLogger.Warn("[Event] Invalid exclusion pattern: " + e.Message);
            return null;
        }
    }

    static bool Matches(Regex pattern, string name)
    {
        try
        {
            return pattern.IsMatch(name);
        }
        catch (RegexMatchTimeoutException)
        {
            VaroLogger.Warn($"[Event] Exclusion pattern timed out: {pattern}");
            // A name that cannot be checked in time counts as not excluded, so the event is
            // recorded.
            return false;
        }
    }

    void Leave(string eventName, string warning)
    {
        // Goes straight to the buffer, so the exclusion patterns do not apply.
        buffer.PushEvent(eventName, []);
        Host.Current.FinishBeforeQuit(FlushToDiskAndUploadAsync().WarnOnFailure(warning));
    }
}
