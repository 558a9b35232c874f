using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Varo.Apple.Web;

/// <summary>The arguments with which Apple's page answers.</summary>
sealed class VaroAppWebResponse
{
    [JsonPropertyName("state")] public string? State { get; init; }

    [JsonPropertyName("code")] public string? Code { get; init; }

    [JsonPropertyName("id_token")] public string? IdToken { get; init; }

    [JsonPropertyName("email")] public string? Email { get; init; }

    [JsonPropertyName("name")] public string? Name { get; init; }

    /// <summary>The id token's subject; empty when it names none. The token's signature is the servers' to check.</summary>
    public string GetAppleUser()
    {
        if (IdToken?.Split('.') is not [_, var payload, ..]) throw new VaroAppleException("Apple login error, no id token");
        try
        {
            return JsonNode.Parse(Base64Url.DecodeFromChars(payload))?["sub"]?.ToString() ?? "";
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidOperationException)
        {
            throw new VaroAppleException("Apple login error, unreadable id token");
        }
    }
}
