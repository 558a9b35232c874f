namespace Cindra;

// Delayed calls and cool-downs, both on the frame clock.
public partial class GameManager
{
    static Schedule Pending => Host.Current.State<Schedule>();

    /// <summary>The one clock of the game: the device's local time.</summary>
    public static DateTime GetTime() => Host.Current.LocalNow;

    /// <summary>
    /// Runs an action once, after <paramref name="t"/> seconds of frame time, and returns the id to cancel it by.
    /// </summary>
    public static ulong DelayInvoke(Action? action, float t)
    {
        var call = new DelayInvokeData { action = action, t = t, GUID = Guid.NewGuid() };
        Pending._delayInvokeList.Add(call);
        return call.GUID;
    }

    public static void DelayInvokeCancel(ulong guid)
    {
        var pending = Pending;
        var index = pending._delayInvokeList.FindIndex(call => call.GUID == guid);
        if (index < 0)
            return;
        pending._delayInvokeList.RemoveAt(index);
        if (index < pending.NextCall)
            pending.NextCall--;
    }

    /// <summary>Starts a named cool-down, or starts it again.</summary>
    public static void SimpleTimer(string key, float t)
    {
        Pending._simpleTimerList.RemoveAll(timer => timer.Key == key);
        Pending._simpleTimerList.Add(new SimpleTimerData { Key = key, t = t });
    }

    public static bool ContainsTimer(string key) => Pending._simpleTimerList.Exists(timer => timer.Key == key);

    static void RunDelayedCalls(float delta)
    {
        var pending = Pending;
        var calls = pending._delayInvokeList;
        for (pending.NextCall = 0; pending.NextCall < calls.Count;)
        {
            var call = calls[pending.NextCall];
            call.delta += delta;
            if (call.delta < call.t)
            {
                pending.NextCall++;
                continue;
            }
            // Off the list first: a call that throws must not come back every frame.
            calls.RemoveAt(pending.NextCall);
            try
            {
                call.action?.Invoke();
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    static void DropElapsedTimers(float delta)
    {
        var timers = Pending._simpleTimerList;
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            timers[i].delta += delta;
            if (timers[i].t <= timers[i].delta)
                timers.RemoveAt(i);
        }
    }

    /// <summary>Hands out the ids 0, 1, 2 and so on.</summary>
    public static class Guid
    {
        public static ulong Index => Pending.NextId;

        public static ulong NewGuid() => Pending.NextId++;
    }

    sealed class Schedule
    {
        public readonly List<DelayInvokeData> _delayInvokeList = [];
        public readonly List<SimpleTimerData> _simpleTimerList = [];
        public ulong NextId;

        /// <summary>Where the running pass stands, so that a call may cancel others.</summary>
        public int NextCall;
    }

    sealed class DelayInvokeData
    {
        public Action? action;
        public float delta;
        public ulong GUID;
        public float t;
    }

    sealed class SimpleTimerData
    {
        public float delta;
        public required string Key;
        public float t;
    }
}
