using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>A desktop cannot vibrate, so this is a switch with no effect.</summary>
public sealed class SilentHaptics : IHaptics
{
    public bool Enabled { get; set; } = true;
}
