namespace Mosk.Sandbox;

partial class SandboxOptions
{
    public PlatformApp PlatformApp { get; init; } = new();
}

/// <summary>The one app that is registered with the sandbox's platform.</summary>
public sealed record PlatformApp
{
    public int Id { get; init; } = 1001;

    /// <summary>Generated at the first run when there is none, and so is the secret.</summary>
    public string? Key { get; init; }

    public string? Secret { get; init; }

    /// <summary>The names of the products that the app sells, by store id.</summary>
    public IReadOnlyDictionary<string, string> Products { get; init; } = new Dictionary<string, string>();
}
