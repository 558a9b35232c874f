using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varo.Plenk.Result;

/// <summary>The remote configuration file. Unlike every other answer of the platform, it has no envelope.</summary>
public sealed class PlenkConfigResponse : VaroBaseResult
{
    [JsonPropertyName("event")]
    public PlenkEventResult? Event { get; init; }

    public static PlenkConfigResponse FromJson(string text) =>
        text.FromJson<PlenkConfigResponse>() ?? throw new JsonException("The configuration is not a JSON object.");
}

/// <summary>Whether, where and how often analytics are uploaded.</summary>
public sealed class PlenkEventResult : VaroBaseResult
{
    [JsonPropertyName("enabled")]
    public bool Enabled { get; init; }

    [JsonPropertyName("url")]
    public string? Url { get; init; }

    /// <summary>Seconds between uploads.</summary>
    [JsonPropertyName("period")]
    public int Period { get; init; } = 60;

    [JsonPropertyName("maxCount")]
    public int MaxCount { get; init; } = 30;

    [JsonPropertyName("excludeEvents")]
    public HashSet<string>? ExcludeEvents { get; init; } = [];
}
