namespace Mosk.Platform;

/// <summary>The device's vibration feedback.</summary>
public interface IHaptics
{
    bool Enabled { get; set; }
}
