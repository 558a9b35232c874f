/*
 * Starts the simulated advert without awaiting it, and takes its picture halfway through its
 * running time.
 */
using Mosk.Simulator;

namespace Mosk.Dev;

static class AdvertShots
{
    [Shots]
    static void Advert(Studio studio)
    {
        using var game = new Play(new PlayOptions { Host = studio.Host });
        AdvertPanel.WatchAsync().Forget();
        game.Advance(AdvertPanel.Seconds / 2);
        studio.Take(game, "simulated-advert");
    }
}
