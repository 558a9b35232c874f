namespace Mosk.Engine;

/// <summary>A top-level sheet of the scene, as large as the screen. Higher orders are drawn later and hit first.</summary>
public sealed class Canvas(int order) : Component
{
    public int Order => order;

    /// <summary>Set on sheets that stand for the system, which stay usable while the game has its input switched off.</summary>
    public bool IgnoresInputSwitch { get; set; }
}
