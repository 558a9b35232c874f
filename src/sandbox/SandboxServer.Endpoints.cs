using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

partial class SandboxServer
{
    /// <summary>One line for each group of endpoints. Runs once, on a worker thread.</summary>
    void MapEndpoints(IEndpointRouteBuilder routes)
    {
        // The game's own server.
        Get<Game.GameServer>().Map(routes);

        // The authentication service.
        Get<AuthEndpoints>().Map(routes);
        Get<ApplePages>().Map(routes);

        // The analytics collector.
        Get<EventCollector>().Map(routes);

        // The platform.
        Get<PlatformService>().Map(routes);
    }
}
