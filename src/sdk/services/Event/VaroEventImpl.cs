/*
 * Passes events and identity changes on to the collectors that initialized successfully.
 * InitializeAsync rebuilds the list, AddCollectorAsync extends it, and the calls meant for
 * collectors go through FanOut, which picks those that support the interface in question. Logging
 * passes through Record first, where the stored switch can stop it. Identity calls update the
 * shared VaroEventIdentity before the collectors hear of them.
 */
using System.Runtime.CompilerServices;
using Varo.Event.Collector;

namespace Varo.Event;

/// <summary>The core of the analytics: the identity, the switch and the collectors, none of which can fail a caller.</summary>
sealed class VaroEventImpl : IVaroEventCollector, IVaroEventEnable, IVaroEventUser
{
    const string EnabledKey = "varo.event.enabled";

    readonly VaroEventIdentity identity = new();
    readonly List<IVaroEventCollector> collectors = [];

    public bool IsInitialized { get; private set; }

    public string Environment { get; private set; } = "";

    /// <summary>
    /// Without a stored value, the default of 1 makes analytics enabled.
    /// </summary>
    public bool Enabled { get; private set; } = Host.Current.Preferences.GetInt(EnabledKey, 1) == 1;

    public async Task<bool> InitializeAsync(string environment)
    {
        Environment = environment;
        await identity.InitializeAsync();
        // A second call starts from an empty list, so its collectors do not double the earlier
        // ones, and an HTTP collector has to be added again.
        collectors.Clear();
        await AddCollectorAsync(new VaroEventFirebaseAnalytics());
        if (environment.Contains("dev", StringComparison.OrdinalIgnoreCase) || VaroUtil.IsDebug)
            await AddCollectorAsync(new VaroEventLogger());
        // Set last, so that during the first call VaroEvent.Loaded refuses events until the
        // collectors above are in place.
        IsInitialized = true;
        return collectors.Count > 0;
    }

    public async Task AddEventHttpCollectorAsync(int appId, VaroEventHttpConfig config)
    {
        if (config.Url?.StartsWith("http", StringComparison.Ordinal) != true) VaroLogger.Warn("[Event] Invalid URL");
        else await AddCollectorAsync(new VaroEventHttp(appId, config, identity));
    }

    public async Task AddCollectorAsync(IVaroEventCollector collector)
    {
        try
        {
            // A collector joins the list only after its own start succeeds; false or an exception
            // leaves it out without failing the caller.
            if (await collector.InitializeAsync(Environment)) collectors.Add(collector);
            else VaroLogger.Info("[Event] Unable to initialize collector: " + collector.GetType().Name);
        }
        catch (Exception e)
        {
            VaroLogger.Warn($"[Event] Initialize Failed: {collector.GetType().Name}, {e.Message}");
        }
    }

    public void LogEvent(string name) => Record(collector => collector.LogEvent(name));

    public void LogEvent(string name, string parameterName, int value) => Record(c => c.LogEvent(name, parameterName, value));

    public void LogEvent(string name, string parameterName, long value) => Record(c => c.LogEvent(name, parameterName, value));

    public void LogEvent(string name, string parameterName, double value) => Record(c => c.LogEvent(name, parameterName, value));

    public void LogEvent(string name, string parameterName, string? value)
    {
        if (value is null) LogEvent(name);
        else Record(collector => collector.LogEvent(name, parameterName, value));
    }

    public void LogEvent(string name, params VaroEvent.Parameter[] parameters)
    {
        // FindAll builds a new array, so the caller's stays as it was. If all values are null, the
        // event goes out with an empty one.
        var withValues = Array.FindAll(parameters, parameter => parameter.Value is not null);
        Record(collector => collector.LogEvent(name, withValues));
    }

    public void Reset()
    {
        identity.Reset();
        FanOut<IVaroEventCollector>(collector => collector.Reset());
    }

    public void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        Host.Current.Preferences.SetInt(EnabledKey, enabled ? 1 : 0);
        FanOut<IVaroEventEnable>(collector => collector.SetEnabled(enabled));
    }

    public void SetUserId(string? userId)
    {
        identity.SetUserId(userId);
        FanOut<IVaroEventUser>(collector => collector.SetUserId(userId));
    }

    public void SetUserProperty(string name, string? value)
    {
        identity.SetUserProperty(name, value);
        FanOut<IVaroEventUser>(collector => collector.SetUserProperty(name, value));
    }

    public void SetUserProperties(IReadOnlyDictionary<string, string?>? properties)
    {
        identity.SetUserProperties(properties);
        FanOut<IVaroEventUser>(collector => collector.SetUserProperties(properties));
    }

    void Record(Action<IVaroEventCollector> log)
    {
        // The name is passed because the caller's name would otherwise be filled in as Record.
        if (Enabled) FanOut(log, nameof(LogEvent));
    }

    void FanOut<T>(Action<T> call, [CallerMemberName] string operation = "") where T : class
    {
        foreach (var collector in collectors.OfType<T>())
        {
            try
            {
                // The try is inside the loop, so one collector that throws does not keep the call
                // from the rest.
                call(collector);
            }
            catch (Exception e)
            {
                VaroLogger.Warn($"[Event] {operation}: {collector.GetType().Name}, {e}");
            }
        }
    }
}
