using Cindra;
using Mosk.Desktop;

namespace Mosk.Dev;

/// <summary>Measures frames in the real window.</summary>
static class Frames
{
    public static GameWindow OpenWindow() => new(new WindowSettings { Height = (int)Scene.Size.Y });

    /// <summary>Shows the game in the window, and waits until the art that the title draws ahead is done.</summary>
    public static void Attach(Play game, GameWindow window)
    {
        window.Attach(game.Host);
        SpinWait.SpinUntil(window.Draw);
        game.Await(() => Wait.Outside(Wait.Until(() => game.Scene.Find<Rehearsal>()?.IsDone != false)));
    }

    public static void Play(TestHost test, GameWindow window)
    {
        window.ReadEvents();
        test.Step();
        window.Draw();
    }
}
