using Mosk.Desktop;

namespace Mosk.Harness;

public sealed record PlayOptions
{
    public TestHostOptions Host { get; init; } = new();
    public StartScene Scene { get; init; }

    /// <summary>Changes the default settings, at every start.</summary>
    public Action<Settings>? Configure { get; init; }

    /// <summary>Builds the scene in place of the usual start.</summary>
    public Action<Host>? Open { get; init; }
}

/// <summary>
/// The real game, wired as the window wires it, at its title.
/// <see cref="TestHostOptions.Boot"/> runs just before the scene opens.
/// </summary>
public sealed partial class Play(PlayOptions options) : TestHost(options.Host with { Boot = host => Boot(host, options) })
{
    public Play() : this(new PlayOptions()) { }

    static void Boot(Host host, PlayOptions options)
    {
        var settings = new Settings();
        options.Configure?.Invoke(settings);
        Wiring.ProvideServices(host, settings);
        options.Host.Boot?.Invoke(host);
        if (options.Open is { } open)
            open(host);
        else
            Wiring.OpenScene(host, options.Scene);
    }
}
