namespace Mosk.Platform;

/// <summary>A provider's proof that the player owns one of its accounts.</summary>
public sealed record AuthCredential(string ProviderId, string IdToken, string? RawNonce = null, string? AccessToken = null)
{
    public static AuthCredential Google(string idToken) => new(AuthProviders.Google, idToken);

    public static AuthCredential Apple(string idToken, string? rawNonce, string? authorizationCode) =>
        new(AuthProviders.Apple, idToken, rawNonce, authorizationCode);

    // A record would print its tokens.
    public override string ToString() => $"{ProviderId} credential";
}

/// <summary>A provider whose sign-in the authentication service runs by itself.</summary>
public sealed record FederatedProvider(string ProviderId);

/// <summary>The ids under which the authentication service knows its providers.</summary>
public static class AuthProviders
{
    public const string Firebase = "firebase";
    public const string Google = "google.com";
    public const string Apple = "apple.com";
    public const string Facebook = "facebook.com";
    public const string GameCenter = "gc.apple.com";
    public const string PlayGames = "playgames.google.com";
}
