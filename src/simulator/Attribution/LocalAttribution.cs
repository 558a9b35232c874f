using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>Writes attribution events to the local log. They never leave the machine.</summary>
public sealed class LocalAttribution : IAttribution
{
    public const string LogPrefix = "[Attribution] ";

    public void Initialize(string developerKey, string appId)
    {
    }

    public void Start() => Log.Info("Attribution events are written to this log only.");

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Log.Info(LogPrefix + name + string.Concat(parameters?.Select(pair => $" {pair.Key}={pair.Value}") ?? []));
}
