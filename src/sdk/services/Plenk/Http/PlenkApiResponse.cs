using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varo.Plenk.Service;

/// <summary>The envelope of every answer of the platform.</summary>
public sealed class PlenkApiResponse : VaroBaseResult
{
    /// <summary>"000" for a success; anything else, or nothing, is a refusal.</summary>
    [JsonPropertyName("result_code")]
    public string? ResultCode { get; init; }

    [JsonPropertyName("result_msg")]
    public string? ResultMsg { get; init; }

    [JsonPropertyName("error_params")]
    public Dictionary<string, object?>? ErrorParams { get; init; }

    [JsonPropertyName("error_host")]
    public string? ErrorHost { get; init; }

    [JsonPropertyName("error_timestamp")]
    public string? ErrorTimestamp { get; init; }

    [JsonPropertyName("error_message")]
    public string? ErrorMessage { get; init; }

    [JsonPropertyName("error_message_detail")]
    public string? ErrorMessageDetail { get; init; }

    [JsonPropertyName("value")]
    public JsonElement? Value { get; init; }

    /// <summary>The whole body as it was received.</summary>
    [JsonIgnore]
    public string? RawResult { get; private set; }

    public static PlenkApiResponse FromJson(string text)
    {
        var response = text.FromJson<PlenkApiResponse>() ?? throw new JsonException("The answer is not a JSON object.");
        response.RawResult = text;
        return response;
    }
}
