using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Mosk.Sandbox;

/// <summary>The troubles that a test or the settings file can switch on. They may change while the sandbox runs.</summary>
public sealed class SandboxFaults
{
    readonly Lock _gate = new();

    /// <summary>The game server is in maintenance.</summary>
    public bool Maintenance { get; set; }

    /// <summary>The platform announces a maintenance.</summary>
    public bool PlatformMaintenance { get; set; }

    /// <summary>The game server reports that this build is under store review.</summary>
    public bool Review { get; set; }

    /// <summary>Every request loses its connection.</summary>
    public bool Offline { get; set; }

    /// <summary>The faults of single calls, as the settings file lists them; a running sandbox takes <see cref="Add"/>.</summary>
    public List<CallFault> Calls { get; } = [];

    public void Add(CallFault fault)
    {
        lock (_gate)
            Calls.Add(fault);
    }

    public void ClearCalls()
    {
        lock (_gate)
            Calls.Clear();
    }

    internal async Task ApplyAsync(HttpContext context, RequestDelegate next)
    {
        var fault = Offline ? new CallFault { Drop = true } : Take(context.Request.Path.Value ?? "");
        if (fault == null)
        {
            await next(context);
            return;
        }

        await Task.Delay(TimeSpan.FromSeconds(fault.DelaySeconds), context.RequestAborted);
        if (fault.Drop)
        {
            context.Abort();
        }
        else if (fault.HttpStatus is { } status)
        {
            context.Response.StatusCode = status;
        }
        else if (fault.DropAnswer)
        {
            context.Features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(Stream.Null));
            await next(context);
            context.Abort();
        }
        else
        {
            context.Features.Set(fault);
            await next(context);
        }
    }

    CallFault? Take(string path)
    {
        lock (_gate)
        {
            var fault = Calls.Find(fault => fault.Times is null or > 0 && path.StartsWith(fault.Path, StringComparison.Ordinal));
            fault?.Times -= 1;
            return fault;
        }
    }
}
