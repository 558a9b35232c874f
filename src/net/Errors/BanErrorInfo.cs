using System.Text.Json;

namespace Drask.Common;

/// <summary>What the server tells of a ban, as JSON in the error's message.</summary>
public sealed class BanErrorInfo
{
    public string? description { get; init; }
    public string[]? feature_limit_list { get; init; }
    public long ban_end_unix_milli { get; init; }

    /// <summary>Null for a text that is empty or no such record.</summary>
    public static BanErrorInfo? Create(string? json)
    {
        try
        {
            return OptionalText.IsEmpty(json) ? null : JsonSerializer.Deserialize<BanErrorInfo>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
