using System.Security.Cryptography;
using System.Text;

namespace Mosk.Sandbox;

/// <summary>A made-up person with an account at each sign-in provider, and no password.</summary>
sealed record TestAccount(string Handle, string Name)
{
    public string Email => $"{Handle}@example.test";

    public string IdAt(string provider) => $"{provider.Split('.')[0]}-{Handle}";
}

/// <summary>The sign-in providers' side: who can sign in, and the tokens that say they did.</summary>
sealed class TestAccounts(SandboxServer sandbox)
{
    public const string Google = "google.com", Apple = "apple.com";

    public static IReadOnlyList<TestAccount> All { get; } = [new("robin", "Robin Tester"), new("wren", "Wren Tester")];

    public string IssueToken(string provider, TestAccount account, string clientId, string? hashedNonce = null) =>
        new JsonWebTokens(sandbox.Keys, provider).Issue(new()
        {
            ["sub"] = account.IdAt(provider),
            ["aud"] = clientId,
            ["email"] = account.Email,
            ["nonce"] = hashedNonce,
        });

    /// <summary>The account's id at the provider; null for a forged token, or one that was issued for another nonce.</summary>
    public string? Verify(string provider, string token, string rawNonce)
    {
        if (provider is not (Google or Apple) || new JsonWebTokens(sandbox.Keys, provider).Read(token) is not { } claims)
            return null;

        var hashedNonce = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
        return claims["nonce"] is null || (string?)claims["nonce"] == hashedNonce ? (string?)claims["sub"] : null;
    }
}
