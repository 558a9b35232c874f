using Mosk.Platform;

namespace Varo.Event.Collector;

/// <summary>Forwards everything to Firebase Analytics, in an app that ships it.</summary>
sealed class VaroEventFirebaseAnalytics : IVaroEventCollector, IVaroEventEnable, IVaroEventUser
{
    IFirebaseAnalytics? firebaseAnalytics;

    public async Task<bool> InitializeAsync(string environment)
    {
        if (Host.Current.FindService<IFirebaseAnalytics>() is not { } found)
        {
            VaroLogger.Debug("[Reflection] 'Firebase.Analytics' not found");
            return false;
        }

        if (Host.Current.FindService<IFirebase>() is not { } app
            || await app.CheckAndFixDependenciesAsync() != DependencyStatus.Available)
        {
            VaroLogger.Debug("[Firebase] CheckAndFixDependenciesAsync: Failed");
            return false;
        }

        firebaseAnalytics = found;
        return true;
    }

    public void LogEvent(string name) => firebaseAnalytics?.LogEvent(name);

    public void LogEvent(string name, string parameterName, int value) => LogOne(name, parameterName, value);

    public void LogEvent(string name, string parameterName, long value) => LogOne(name, parameterName, value);

    public void LogEvent(string name, string parameterName, double value) => LogOne(name, parameterName, value);

    public void LogEvent(string name, string parameterName, string value) => LogOne(name, parameterName, value);

    public void LogEvent(string name, params VaroEvent.Parameter[] parameters) =>
        firebaseAnalytics?.LogEvent(name,
            [.. parameters.Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value!))]);

    public void Reset() => firebaseAnalytics?.ResetAnalyticsData();

    public void SetEnabled(bool enabled) => firebaseAnalytics?.SetAnalyticsCollectionEnabled(enabled);

    public void SetUserId(string? userId) => firebaseAnalytics?.SetUserId(userId);

    public void SetUserProperty(string name, string? value) => firebaseAnalytics?.SetUserProperty(name, value);

    public void SetUserProperties(IReadOnlyDictionary<string, string?>? properties)
    {
        if (properties is null) return;
        foreach (var (name, value) in properties) SetUserProperty(name, value);
    }

    void LogOne(string name, string parameterName, object value) =>
        firebaseAnalytics?.LogEvent(name, KeyValuePair.Create(parameterName, value));
}
