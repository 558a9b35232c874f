namespace Mosk.Engine;

/// <summary>What a host is given from outside: folders, time, chance, and where its log and sound go.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }
    public required ILogSink Log { get; init; }
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new(Guid.NewGuid().GetHashCode());

    /// <summary>Chance for looks alone, such as where sparks fly, kept apart so that it never shifts what the game draws.</summary>
    public Random CosmeticRandom { get; init; } = new(Guid.NewGuid().GetHashCode());
    public AppInfo App { get; init; } = new();

    /// <summary>Null means silence.</summary>
    public IAudioOutput? Audio { get; init; }
}
