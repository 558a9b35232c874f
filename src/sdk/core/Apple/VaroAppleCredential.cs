using System.Security.Cryptography;
using System.Text;
using Mosk.Platform;

namespace Varo.Apple;

/// <summary>What every Apple sign-in yields.</summary>
public class VaroAppleCredential(
    string user, string? email, string? name, string token, string? authorizationCode, string rawNonce)
{
    internal VaroAppleCredential(VaroLoginResult result)
        : this(result.Credential.User, result.Credential.Email, result.Credential.FullName,
            Encoding.UTF8.GetString(result.Credential.IdentityToken ?? []),
            Encoding.UTF8.GetString(result.Credential.AuthorizationCode ?? []), result.RawNonce) =>
        AppleIDCredential = result.Credential;

    public string User => user;

    public string? Email => email;

    public string? Name => name;

    /// <summary>The identity token, a JWT.</summary>
    public string Token => token;

    public string? AuthorizationCode => authorizationCode;

    /// <summary>Only from the native flow.</summary>
    public AppleIdCredential? AppleIDCredential { get; }

    /// <summary>Proves to the authentication service that the token was issued for this sign-in.</summary>
    public string RawNonce { get; set; } = rawNonce;
}

sealed record VaroLoginResult(AppleIdCredential Credential, string RawNonce);

/// <summary>The secret of one sign-in attempt. Apple sees only its hash.</summary>
sealed class VaroAppleNonce
{
    public string Raw { get; } = Guid.NewGuid().ToString();

    public string Hashed => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Raw)));
}
