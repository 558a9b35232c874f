namespace Mosk.Platform;

/// <summary>The outside analytics service. Optional: an app may ship without it.</summary>
public interface IFirebaseAnalytics
{
    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserId(string? userId);

    void SetUserProperty(string name, string? value);

    /// <summary>Records an event. Each value is a string, an int, a long or a double.</summary>
    void LogEvent(string name, params IReadOnlyList<KeyValuePair<string, object>> parameters);

    void ResetAnalyticsData();
}
