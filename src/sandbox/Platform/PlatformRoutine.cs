/*
 * Announces a maintenance from the sandbox's PlatformMaintenance fault, which is read anew for
 * each answer. Both notice routes share one body, but the one with an app id in its path checks
 * that id first.
 */
using System.Globalization;

namespace Mosk.Sandbox;

/// <summary>The routine files and the routine call, through which the platform announces a maintenance.</summary>
sealed class PlatformRoutine(SandboxServer sandbox)
{
    string InMaintenance => sandbox.Faults.PlatformMaintenance ? "Y" : "N";

    public void Map(PlatformApi api)
    {
        api.Get("/routine/routine_aos", _ => new
        {
            routine = InMaintenance,
            appids = new[] { sandbox.Get<PlatformService>().AppId },
            type = "app",
            plenkLive = "Y",
        });
        api.Get("/routine/detail", _ => Notice());
        api.Post("/api/routine/{app_id}", call =>
        {
            call.CheckAppId();
            return Notice();
        });
    }

    /// <summary>
    /// The window is made up at each call: it starts now and ends an hour later, so it moves on
    /// with every request, whether or not a maintenance is on.
    /// </summary>
    object Notice()
    {
        var now = sandbox.Clock.GetUtcNow();
        return new
        {
            inspection = InMaintenance,
            kill_app = InMaintenance,
            title = "Maintenance",
            body = "The platform is being looked after. Please come back a little later.",
            startDt = now.ToString("u", CultureInfo.InvariantCulture),
            endDt = now.AddHours(1).ToString("u", CultureInfo.InvariantCulture),
            evasion = "N",
        };
    }
}
