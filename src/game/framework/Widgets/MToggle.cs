namespace Cindra;

/// <summary>Shows one of two nodes. Unless they are given, they are its children named "Enable" and "Disable".</summary>
public sealed class MToggle : Component
{
    public Node? Enable { get => field ??= Node.Find(nameof(Enable)); set; }
    public Node? Disable { get => field ??= Node.Find(nameof(Disable)); set; }

    public void SetEnable(bool on)
    {
        Enable?.SetActive(on);
        Disable?.SetActive(!on);
    }
}
