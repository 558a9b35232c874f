using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Mosk.Sandbox;

/// <summary>JWTs, for the tokens whose claims a client reads. Each issuer has a key of its own.</summary>
sealed class JsonWebTokens(SandboxKeys keys, string issuer)
{
    static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    public string Issue(JsonObject claims)
    {
        claims["iss"] = issuer;
        claims["jti"] = RandomNumberGenerator.GetHexString(16);
        var body = $"{Header}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()))}";
        return $"{body}.{Sign(body)}";
    }

    /// <summary>The claims, or null unless this issuer signed them.</summary>
    public JsonNode? Read(string? token) =>
        token?.Split('.') is [var header, var claims, var signature] && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Sign($"{header}.{claims}")), Encoding.UTF8.GetBytes(signature))
            ? JsonNode.Parse(Base64Url.DecodeFromChars(claims))
            : null;

    string Sign(string body) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(keys.Bytes($"jwt/{issuer}"), Encoding.UTF8.GetBytes(body)));
}
