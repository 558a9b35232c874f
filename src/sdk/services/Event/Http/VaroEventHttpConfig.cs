using System.Text.Json.Serialization;

namespace Varo.Event;

/// <summary>Where and how often the HTTP collector uploads.</summary>
public class VaroEventHttpConfig : VaroBaseResult
{
    [JsonPropertyName("url")] public string? Url { get; set; }

    /// <summary>Seconds between automatic uploads.</summary>
    [JsonPropertyName("period")] public int Period { get; set; } = 60;

    /// <summary>Events in one segment.</summary>
    [JsonPropertyName("maxCount")] public int MaxCount { get; set; } = 30;

    /// <summary>An event is dropped when one of these regular expressions is found in its name.</summary>
    [JsonPropertyName("excludeEvents")] public HashSet<string>? ExcludeEvents { get; set; } = [];
}

public static class VaroEventSettings
{
    const string VaroEventVersion = "varo_event_version";

    public static string Version
    {
        get => VaroSettings.Get(VaroEventVersion) ?? "1.0.0";
        set => VaroSettings.Set(VaroEventVersion, value);
    }
}
