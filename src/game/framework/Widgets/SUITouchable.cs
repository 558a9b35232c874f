namespace Cindra;

/// <summary>An invisible box that keeps presses from what lies behind it.</summary>
public sealed class SUITouchable : HitArea;
