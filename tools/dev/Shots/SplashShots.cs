using Mosk.UI;

namespace Mosk.Dev;

static class SplashShots
{
    /// <summary>The title while it waits, loads and has finished.</summary>
    [Shots]
    static void Splash(Studio studio)
    {
        using var game = new Play(studio.Play);
        studio.Take(game, "splash", settleSeconds: 1.5);
        game.Click(Vector2.Zero);
        game.Until(() => game.Splash.State == SplashWindow.eState.LoginProcess);
        studio.Take(game, "splash-loading", settleSeconds: 0.5);
        game.AwaitMessage();
        studio.Take(game, "splash-notice");
    }

    [Shots]
    static void Maintenance(Studio studio)
    {
        using var game = new Play(studio.Play with { Configure = settings => settings.Faults.Maintenance = true });
        game.RunSplash();
        studio.Take(game, "splash-maintenance");
    }
}
