using Varo.Event.Http;

namespace Varo.Event;

/// <summary>The collector that uploads events in segments. Its own switch stops the timer, not the recording.</summary>
sealed class VaroEventHttp : IVaroEventEnable, IVaroEventCollector
{
    const string EnabledKey = "varo.event.http.enabled";

    readonly VaroEventHttpService service;

    public VaroEventHttp(int appId, VaroEventHttpConfig config, VaroEventIdentity identity)
    {
        var session = new VaroEventHttpSession();
        var buffer = new VaroEventHttpBuffer(appId, config.MaxCount, identity, session);
        var dispatcher = new VaroEventHttpDispatcher(config.Url!, buffer);
        var container = VaroEventHttpContainer.CreateContainer(TimeSpan.FromSeconds(config.Period));
        service = new(config.ExcludeEvents, session, buffer, dispatcher, container);
    }

    public bool Enabled { get; private set; } = Host.Current.Preferences.GetInt(EnabledKey, 1) == 1;

    public void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        Host.Current.Preferences.SetInt(EnabledKey, enabled ? 1 : 0);
        service.SetEnabled(enabled);
    }

    public async Task<bool> InitializeAsync(string environment)
    {
        await service.InitializeAsync(environment);
        service.SetEnabled(Enabled);
        return true;
    }

    public void LogEvent(string name) => service.RecordEvent(name, []);

    public void LogEvent(string name, string parameterName, int value) => service.RecordEvent(name, [new(parameterName, value)]);

    public void LogEvent(string name, string parameterName, long value) => service.RecordEvent(name, [new(parameterName, value)]);

    public void LogEvent(string name, string parameterName, double value) =>
        service.RecordEvent(name, [new(parameterName, value)]);

    public void LogEvent(string name, string parameterName, string value) =>
        service.RecordEvent(name, [new(parameterName, value)]);

    public void LogEvent(string name, params VaroEvent.Parameter[] parameters) => service.RecordEvent(name, parameters);

    public void Reset() => service.StartNewSession();
}
