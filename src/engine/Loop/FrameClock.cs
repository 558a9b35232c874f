namespace Mosk.Engine;

/// <summary>Time as the frames count it, in seconds. It stands still while the program is paused.</summary>
public sealed class FrameClock
{
    /// <summary>A stall longer than this counts as this long, so that nothing leaps after it.</summary>
    public const float LongestFrame = 0.1f;

    public float Delta { get; private set; }
    public double Now { get; private set; }
    public long Frame { get; private set; }

    internal void Advance(float seconds)
    {
        Delta = Math.Clamp(seconds, 0, LongestFrame);
        Now += Delta;
        Frame++;
    }
}
