namespace Varo.Event.Collector;

/// <summary>Writes every event to the debug log, for developers.</summary>
sealed class VaroEventLogger : IVaroEventCollector
{
    public Task<bool> InitializeAsync(string environment) => Task.FromResult(true);

    public void LogEvent(string name) => Write(name);

    public void LogEvent(string name, string parameterName, int value) => Write($"{name}, {parameterName}, {value}");

    public void LogEvent(string name, string parameterName, long value) => Write($"{name}, {parameterName}, {value}");

    public void LogEvent(string name, string parameterName, double value) => Write($"{name}, {parameterName}, {value}");

    public void LogEvent(string name, string parameterName, string value) => Write($"{name}, {parameterName}, {value}");

    public void LogEvent(string name, params VaroEvent.Parameter[] parameters) => Write($"{name}, {parameters.ToJsonArray()}");

    public void Reset() => VaroLogger.Debug("[Event] Reset");

    static void Write(string text) => VaroLogger.Debug("[Event] LogEvent: " + text);
}
