namespace Mosk.Engine;

/// <summary>A window of some pixels with the canvas fitted into its middle. Screen points are pixels from its top left.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => MathF.Max(0.01f, MathF.Min(Width / Scene.Size.X, Height / Scene.Size.Y));

    /// <summary>The part of the canvas that nothing covers, from its lower left corner. A window has no notch.</summary>
    public Rect SafeArea => new(Vector2.Zero, Scene.Size);

    internal Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Width / 2f, Height / 2f);

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, Matrix);

    public Vector2 ToWorld(Vector2 screen) => new Vector2(screen.X - Width / 2f, Height / 2f - screen.Y) / Scale;
}
