namespace Cindra;

/// <summary>An invisible box that keeps presses from what lies behind it.</summary>
public sealed class SUITouchable : Component
{
    protected override bool Hits(Vector2 local) => true;
}
