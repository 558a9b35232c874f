using Mosk.Desktop;

namespace Mosk.Dev;

/// <summary>Measures frames in the real window.</summary>
static class Frames
{
    public static GameWindow OpenWindow() => new(new WindowSettings { Height = (int)Scene.Size.Y });

    public static void Play(TestHost test, GameWindow window)
    {
        window.ReadEvents();
        test.Step();
        window.Draw();
    }
}
