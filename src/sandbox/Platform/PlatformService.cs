/*
 * Holds the identity of the one registered app and maps the platform's routes. The accounts,
 * billing and routine groups share one PlatformApi, while the configuration and the pages map
 * straight onto the route builder.
 */
using Microsoft.AspNetCore.Routing;

namespace Mosk.Sandbox;

/// <summary>The maker's platform: members, billing, consents, maintenance, the remote configuration and the web pages.</summary>
public sealed class PlatformService(SandboxServer sandbox)
{
    public int AppId => sandbox.Options.PlatformApp.Id;

    /// <summary>
    /// A key given in the options wins over the sandbox's own.
    /// </summary>
    public string AppKey => sandbox.Options.PlatformApp.Key ?? sandbox.Keys.Text("platform/app-key");

    public string AppSecret => sandbox.Options.PlatformApp.Secret ?? sandbox.Keys.Text("platform/app-secret");

    internal void Map(IEndpointRouteBuilder routes)
    {
        var api = new PlatformApi(sandbox, routes);
        sandbox.Get<PlatformAccounts>().Map(api);
        sandbox.Get<PlatformBilling>().Map(api);
        sandbox.Get<PlatformRoutine>().Map(api);
        sandbox.Get<PlatformConfig>().Map(routes);
        PlatformPages.Map(routes);
    }
}
