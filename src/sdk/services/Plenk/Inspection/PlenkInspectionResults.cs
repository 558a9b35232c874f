using System.Text.Json.Serialization;

namespace Varo.Plenk.Result;

/// <summary>The routine file, which says whether any app is under maintenance.</summary>
public sealed class PlenkRoutineResult : VaroBaseResult
{
    /// <summary>"N" when there is no maintenance anywhere.</summary>
    [JsonPropertyName("routine")]
    public string? Routine { get; init; }

    [JsonPropertyName("appids")]
    public int[]? AppIds { get; init; }

    /// <summary>"all" when every app is affected, listed or not.</summary>
    [JsonPropertyName("type")]
    public string? Type { get; init; }

    /// <summary>"N" when the platform's API is down too, so that the notice has to come from a file.</summary>
    [JsonPropertyName("plenkLive")]
    public string? PlenkLive { get; init; }
}

/// <summary>The notice of a maintenance.</summary>
public sealed class PlenkInspectionDetailResult : VaroBaseResult
{
    [JsonPropertyName("inspection")]
    public string? Inspection { get; init; }

    [JsonPropertyName("kill_app")]
    public string? KillApp { get; init; }

    [JsonPropertyName("title")]
    public string? Title { get; init; }

    [JsonPropertyName("body")]
    public string? Body { get; init; }

    [JsonPropertyName("startDt")]
    public string? StartDt { get; init; }

    [JsonPropertyName("endDt")]
    public string? EndDt { get; init; }

    [JsonPropertyName("evasion")]
    public string? Evasion { get; init; }
}

/// <summary>Whether this app is under maintenance, and what the platform says about it.</summary>
public sealed class PlenkInspectionResult() : VaroBaseResult
{
    public PlenkInspectionResult(PlenkInspectionDetailResult notice) : this()
    {
        Inspection = true;
        KillApp = notice.Evasion == "N";
        (Title, Body, StartDt, EndDt, Evasion) = (notice.Title, notice.Body, notice.StartDt, notice.EndDt, notice.Evasion);
    }

    public bool Inspection { get; internal init; }

    public bool KillApp { get; internal init; }

    public string? Title { get; }

    public string? Body { get; }

    public string? StartDt { get; }

    public string? EndDt { get; }

    /// <summary>"Y" when this device may play in spite of the maintenance.</summary>
    public string? Evasion { get; }
}
