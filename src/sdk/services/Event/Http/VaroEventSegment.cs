/*
 * Shapes the JSON that is posted to the server and saved in the cache file. A segment holds the
 * app, device, session and identity once for its list of events, and the buffer fills the one that
 * is open. Both uses share the property names, so a renamed one would also be missed in files
 * saved by an earlier run.
 */
using System.Text.Json.Serialization;
using static System.Text.Json.Serialization.JsonIgnoreCondition;

namespace Varo.Event.Http;

/// <summary>One upload, and one line of the cache file: the circumstances once, and then the events.</summary>
sealed class VaroEventSegment : VaroBaseResult
{
    /// <summary>Whether new events still go into this segment.</summary>
    [JsonIgnore] public bool Active { get; set; }

    [JsonPropertyName("app")] public VaroEventApp? App { get; init; }

    [JsonPropertyName("sessionId")] public string? SessionId { get; init; }

    /// <summary>
    /// Settable, unlike its neighbours, because the first segment is opened before the environment
    /// is known.
    /// </summary>
    [JsonPropertyName("environment"), JsonIgnore(Condition = WhenWritingNull)] public string? Environment { get; set; }

    [JsonPropertyName("network"), JsonIgnore(Condition = WhenWritingNull)] public string? Network { get; init; }

    [JsonPropertyName("version")] public string? Version { get; init; }

    [JsonPropertyName("identity")] public Dictionary<string, object?>? Identity { get; init; }

    [JsonPropertyName("device")] public VaroEventDevice? Device { get; init; }

    /// <summary>
    /// The dispatcher removes sent events from the front and new ones join at the end, so events
    /// recorded during an upload are kept.
    /// </summary>
    [JsonPropertyName("events")] public List<VaroEventData> Events { get; init; } = [];
}

sealed class VaroEventApp : VaroBaseResult
{
    [JsonPropertyName("id")] public int Id { get; init; }

    [JsonPropertyName("version")] public string? Version { get; init; }
}

sealed class VaroEventDevice : VaroBaseResult
{
    [JsonPropertyName("platform")] public string? Platform { get; init; }

    [JsonPropertyName("country")] public string? Country { get; init; }

    [JsonPropertyName("language")] public string? Language { get; init; }

    [JsonPropertyName("model")] public string? Model { get; init; }

    [JsonPropertyName("osVersion")] public string? OsVersion { get; init; }
}

sealed class VaroEventData : VaroBaseResult
{
    /// <summary>
    /// Made when the event is recorded and saved with it, so an event sent again after a lost
    /// answer carries the same id.
    /// </summary>
    [JsonPropertyName("id")] public string? Id { get; init; }

    [JsonPropertyName("name")] public string? Name { get; init; }

    [JsonPropertyName("params"), JsonIgnore(Condition = WhenWritingNull)]
    public Dictionary<string, object?>? Parameters { get; set; }

    [JsonPropertyName("@timestamp")] public string? Timestamp { get; init; }
}
