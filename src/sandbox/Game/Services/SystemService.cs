/*
 * Answers the client's status calls from the sandbox's clock and its fault switches, which are
 * read again at each Check, so a switch changed at run time shows in the next answer.
 */
using Drasks.Common.Proto.Api;
using Google.Protobuf.WellKnownTypes;

namespace Mosk.Sandbox.Game;

/// <summary>Reports the maintenance and store-review switches.</summary>
sealed class SystemService(SandboxServer sandbox) : IGameService
{
    public const string MaintenanceNotice = "The game server is being looked after. Please come back soon.";

    public void AddMethods(MethodTable methods)
    {
        methods.Add<SystemCheckRequest, SystemCheckResponse>("Check", (_, _) => Check());
        methods.Add<Empty, Empty>("GetMetadata", (_, _) => new Empty());
        methods.Add<Empty, Empty>("CheckApp", (_, _) => new Empty());
        methods.Add<Empty, GetServerTimeResponse>("GetServerTime", (_, _) => new() { ServerTime = sandbox.UnixNow });
    }

    /// <summary>
    /// With its switch off, MaintenanceInfo is still sent as an empty message, whereas ReviewInfo
    /// is left out altogether.
    /// </summary>
    SystemCheckResponse Check() => new()
    {
        MaintenanceInfo = sandbox.Faults.Maintenance ? MaintenanceOfThisHour() : new MaintenanceInfo(),

        // The review host is this same server under its other name.
        ReviewInfo = sandbox.Faults.Review
            ? new ReviewInfo { InReview = true, AlternativeApiHost = $"localhost:{new Uri(sandbox.Origin).Port}" }
            : null,
        KeepAliveTimeMilliseconds = 60000,
        KeepAliveTimeoutMilliseconds = 5000,
    };

    MaintenanceInfo MaintenanceOfThisHour()
    {
        const long Hour = TimeSpan.MillisecondsPerHour;
        // Integer division drops the part of the hour that has passed: 7,500,000 ms gives 2, so
        // the window runs from 7,200,000 to 10,800,000. Calls within one hour all report the same
        // window.
        var start = sandbox.UnixNow / Hour * Hour;
        return new() { InMaintenance = true, Message = MaintenanceNotice, StartTime = start, EndTime = start + Hour };
    }
}
