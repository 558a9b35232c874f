namespace Mosk.Sandbox;

partial class SandboxOptions
{
    /// <summary>The pass phrase of the game server's framing; null for a generated one.</summary>
    public string? PassPhrase { get; init; }

    /// <summary>For each server app id, the folder of the sheets that it downloads.</summary>
    public Dictionary<string, string> MasterFolders { get; init; } = [];

    public PasswordAccount TestAccount { get; init; } = new();
}

/// <summary>A game account that exists from the start, for the test scene to take over by password.</summary>
public sealed class PasswordAccount
{
    public string UserId { get; set; } = "test-account";

    /// <summary>Null for a generated one.</summary>
    public string? Password { get; set; }
}
