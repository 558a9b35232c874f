using Mosk.Desktop;
using Mosk.Platform;
using Mosk.Simulator;
using Varo.Device;

namespace Mosk.Dev;

static class DeviceShots
{
    /// <summary>Where a phone would leave the game: another app's page, a page that cannot be had, the permission settings.</summary>
    [Shots]
    static void Leaving(Studio studio)
    {
        Take("sheet-link", () => Host.Current.Service<IExternalLinks>().Open("https://store.example/apps/games.mosk.glasshouse"));
        Take("sheet-link-failed", () => Host.Current.Service<IExternalLinks>().Open("https://127.0.0.1:1/help"));
        Take("sheet-permissions", VaroPermission.OpenSettings);

        void Take(string name, Action leave)
        {
            using var host = new TestHost(studio.Host with { Boot = started => Wiring.ProvideServices(started, new()) });
            leave();
            host.Until(() => Sheet.Top?.Buttons.Any() == true);
            studio.Take(host, name);
        }
    }
}
