using SkiaSharp;

namespace Mosk.Engine;

/// <summary>How a label looks. Derive variants with <c>with</c>.</summary>
public sealed record TextStyle(float Size, SKColor Color)
{
    /// <summary>A dark stroke around the letters, repeated a little lower.</summary>
    public SKColor? Outline { get; init; }

    /// <summary>Where the text sits in its box.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    /// <summary>Whether lines break at the box's width. Line feeds always break.</summary>
    public bool Wraps { get; init; }

    /// <summary>The text shrinks down to this share of its size before it would overflow its box.</summary>
    public float LeastScale { get; init; } = 0.5f;

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.25f;
}
