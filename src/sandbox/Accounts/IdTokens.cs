using System.Text.Json;

namespace Mosk.Sandbox;

/// <summary>A user of the authentication service, and their user id at each linked provider (none for a guest).</summary>
public sealed record IdToken(string UserId, IReadOnlyDictionary<string, string> Identities);

/// <summary>The authentication service's id tokens, as the sandbox's other servers check them. They do not expire.</summary>
public sealed class IdTokens(SandboxServer sandbox)
{
    readonly JsonWebTokens _tokens = new(sandbox.Keys, "accounts");

    public string Issue(IdToken user) =>
        _tokens.Issue(new() { ["sub"] = user.UserId, ["identities"] = JsonSerializer.SerializeToNode(user.Identities) });

    /// <summary>The user as they were when the token was issued, or null for a forged token.</summary>
    public IdToken? Verify(string? jwt) => _tokens.Read(jwt) is { } claims
        ? new((string)claims["sub"]!, claims["identities"].Deserialize<Dictionary<string, string>>()!)
        : null;
}
