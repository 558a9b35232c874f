using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Mosk.Sandbox;

/// <summary>What a token is good for; one kind never passes as another.</summary>
public enum TokenKind
{
    /// <summary>Keeps a user of the authentication service signed in; its subject is their id there.</summary>
    AuthRefresh,

    /// <summary>The game server's lasting proof of a game account; its subject is the user id.</summary>
    GameAccount,

    /// <summary>The game server's proof of a login; its subject is the user id.</summary>
    GameSession,

    /// <summary>The platform's proof of a login; its subject is the member and the device.</summary>
    PlatformAccess,
}

/// <summary>Tokens that one of the sandbox's services issues and any of them can check.</summary>
public sealed class SignedTokens(SandboxKeys keys)
{
    /// <summary>A URL-safe token for the subject; no two are alike.</summary>
    public string Issue(TokenKind kind, string subject)
    {
        var body = $"{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(subject))}.{RandomNumberGenerator.GetHexString(16)}";
        return $"{body}.{Sign(kind, body)}";
    }

    /// <summary>The token's subject, or null unless this sandbox issued it as that kind.</summary>
    public string? Read(TokenKind kind, string? token)
    {
        if (token?.Split('.') is not [var subject, var nonce, var signature])
            return null;

        var expected = Encoding.UTF8.GetBytes(Sign(kind, $"{subject}.{nonce}"));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature))
            ? Encoding.UTF8.GetString(Base64Url.DecodeFromChars(subject))
            : null;
    }

    string Sign(TokenKind kind, string body) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(keys.Bytes($"token/{kind}"), Encoding.UTF8.GetBytes(body)));
}
