namespace Mosk.Engine;

/// <summary>Maps the share of time that has passed to the share of the way that is covered.</summary>
public delegate float Curve(float time);

public static class Ease
{
    const float Overshoot = 1.70158f;

    public static readonly Curve Linear = t => t;
    public static readonly Curve InQuad = t => t * t, OutQuad = Out(InQuad);
    public static readonly Curve InCubic = t => t * t * t, OutCubic = Out(InCubic), InOutCubic = InOut(InCubic);
    public static readonly Curve OutQuart = Out(t => t * t * t * t);
    public static readonly Curve InOutSine = InOut(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Curve InBack = t => t * t * ((Overshoot + 1) * t - Overshoot), OutBack = Out(InBack);

    /// <summary>All the way and back again.</summary>
    public static readonly Curve Pulse = t => MathF.Sin(t * MathF.PI);

    /// <summary>To and fro around the start, dying away.</summary>
    public static readonly Curve Shake = t => MathF.Sin(t * MathF.PI * 6) * (1 - t);

    /// <summary>A smooth curve through points given in rising order of time.</summary>
    public static Curve Through(params (float Time, float Value)[] keys) => t =>
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time < t)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, InOutSine((t - from.Time) / (to.Time - from.Time)));
    };

    static Curve Out(Curve easeIn) => t => 1 - easeIn(1 - t);

    static Curve InOut(Curve easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
