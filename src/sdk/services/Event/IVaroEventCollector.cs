namespace Varo.Event;

/// <summary>A destination for analytics events.</summary>
public interface IVaroEventCollector
{
    /// <summary>False when the collector is of no use in this app.</summary>
    Task<bool> InitializeAsync(string environment);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, int value);

    void LogEvent(string name, string parameterName, long value);

    void LogEvent(string name, string parameterName, double value);

    void LogEvent(string name, string parameterName, string value);

    void LogEvent(string name, params VaroEvent.Parameter[] parameters);

    void Reset();
}

/// <summary>A collector that can be switched off.</summary>
public interface IVaroEventEnable
{
    void SetEnabled(bool enabled);
}

/// <summary>A collector that wants to know who the player is.</summary>
public interface IVaroEventUser
{
    void SetUserId(string? userId);

    void SetUserProperty(string name, string? value);

    void SetUserProperties(IReadOnlyDictionary<string, string?>? properties);
}
