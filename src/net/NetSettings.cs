namespace Drask.Common.Network;

/// <summary>Where the game server is, and how the client presents itself to it.</summary>
public sealed record NetSettings
{
    /// <summary>Host, colon, port. The sandbox's unless the settings name one.</summary>
    public string? Endpoint { get; set; }

    /// <summary>The PEM file of the roots to trust. Without one: the packaged "roots.pem", else the system's roots.</summary>
    public string? RootCertificates { get; set; }

    /// <summary>The pass phrase of the message framing, shared with the server.</summary>
    public string? PassPhrase { get; set; }

    public string Platform { get; set; } = "Android";

    /// <summary>The server app id that the game starts with.</summary>
    public string GameAppId { get; set; } = "mosk";

    /// <summary>The server app id that the developer test scene starts with.</summary>
    public string DevSceneAppId { get; set; } = "mosk-dev";

    public bool IsMobile => Platform.ToUpperInvariant() is "ANDROID" or "IOS";
}
