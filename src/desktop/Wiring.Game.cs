/*
 * Gives the host the game's and the adverts' settings, and the desktop's implementations of the
 * services.
 */
using Mosk.Platform;
using Mosk.Simulator;

namespace Mosk.Desktop;

partial class Wiring
{
    /// <summary>The phone's services that the game calls itself.</summary>
    public static void ProvideGameServices(Host host, Settings settings)
    {
        host.Provide(settings.Game);
        host.Provide(settings.Adverts);
        // The type argument makes this an IAdverts to Provide; left out, the compiler would infer
        // SimulatedAdverts.
        host.Provide<IAdverts>(new SimulatedAdverts());
        host.Provide<IAttribution>(new LocalAttribution());
        host.Provide<INotifications>(new DesktopNotifications(host));
        host.Provide<IExternalLinks>(new SimulatedLinks());
        host.Provide<IHaptics>(new SilentHaptics());
    }
}
