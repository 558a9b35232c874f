namespace Mosk.Desktop;

public enum Renderer
{
    /// <summary>OpenGL where it is hardware, else software: Skia alone is cheaper than a software OpenGL.</summary>
    Auto,
    Software,
    OpenGL,
}

public sealed class WindowSettings
{
    /// <summary>The height at which the window opens; 0 means one that fits the screen.</summary>
    public int Height { get; set; }

    public Renderer Renderer { get; set; }
}
