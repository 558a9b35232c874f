/*
 * Lets the monkey move the clock, restart the game and break or mend the sandbox servers. _fault
 * holds the latest trouble as a delegate, so that a restart can apply it again; null means that
 * the servers have been mended. IsExpected uses it, with the time of the last mending, to decide
 * which logged errors are forgiven.
 */
using Mosk.Sandbox;

namespace Mosk.Dev;

// What happens to a game from outside: the clock, a restart, the servers.
partial class Monkey
{
    /// <summary>How long after a fault its errors may still come in.</summary>
    const double Aftermath = 60;

    static readonly string[] Paths =
        ["", "", "/api.Data/Save", "/api.Data/Load", "/api.Auth", "/api.Shop", "/api.Migration", "/api/", "/auth"];

    Action<SandboxFaults>? _fault;
    double _faultsEnded = double.NegativeInfinity;

    /// <summary>
    /// Servers mended at second 100 still excuse failed calls until second 160. The initial
    /// negative infinity keeps this false before the first fault.
    /// </summary>
    bool AreServersBroken => _fault is not null || _seconds < _faultsEnded + Aftermath;

    /// <summary>
    /// Refusals on a sheet are always accepted, failed calls only around a fault.
    /// </summary>
    protected override bool IsExpected(string error) =>
        ExpectedErrors.IsRefusalOnASheet(error) || (AreServersBroken && ExpectedErrors.IsFailedCall(error));

    /// <summary>
    /// The limit is drawn first, so waits of under two minutes get as much of a chance as those of
    /// up to 400 days.
    /// </summary>
    TimeSpan AnyWhile() => TimeSpan.FromSeconds(_random.Next(Pick([120, 3_600, 86_400, 10 * 86_400, 400 * 86_400])));

    void JumpTheClock()
    {
        var toMidnight = TimeSpan.FromDays(1) - Game.Host.LocalNow.TimeOfDay;
        // The last choice stops 0 to 2 seconds before midnight, so that the day can change during
        // play. At 22:00 it may jump 1:59:58.
        JumpTheClock(Pick([AnyWhile(), AnyWhile(), -AnyWhile(), toMidnight - TimeSpan.FromSeconds(_random.Next(3))]));
    }

    void JumpTheClock(TimeSpan by)
    {
        Hand.Note($"move the clock by {by}");
        Game.Skip(by);
    }

    void Restart()
    {
        // A restart would hide a game that is stuck.
        if (OneIn(2))
            Recover();
        var after = Pick([TimeSpan.Zero, AnyWhile(), -AnyWhile()]);
        Hand.Note($"restart after {after}");
        Restart(after);
    }

    void Restart(TimeSpan after)
    {
        _restarts++;
        _watch.NoteProgress();
        Game.Restart(after);
        // A third of the restarts bring a new fault; the others put a standing one back on the
        // sandbox.
        if (OneIn(3))
            BreakTheServers();
        else
            _fault?.Invoke(Game.Sandbox.Faults);
    }

    void BreakTheServers()
    {
        // Drawn once, outside the delegates, so that applying the fault again after a restart
        // repeats the same path, count and code.
        var (path, times, code) = (Pick(Paths), _random.Next(1, 6), Pick(ExpectedErrors.ServerCodes));
        var (status, action) = (Pick([429, 500, 503]), Pick(["retry", "title", "none", "store"]));
        (var name, _fault) = Pick<(string, Action<SandboxFaults>)>(
        [
            ("go offline", faults => faults.Offline = true),
            ("go into maintenance", faults => faults.Maintenance = true),
            ("close the platform", faults => faults.PlatformMaintenance = true),
            ($"drop {times} of {path}*", faults => faults.Add(new() { Path = path, Times = times, Drop = true })),
            ($"lose {times} answers of {path}*", faults => faults.Add(new() { Path = path, Times = times, DropAnswer = true })),
            ($"delay {times} of {path}*", faults => faults.Add(new() { Path = path, Times = times, DelaySeconds = 0.4 })),
            ($"answer {times} of {path}* with {status}",
                faults => faults.Add(new() { Path = path, Times = times, HttpStatus = status })),
            ($"refuse {times} of {path}* with {code}/{action}",
                faults => faults.Add(new() { Path = path, Times = times, ErrorCode = code, ErrorAction = action })),
        ]);
        _faults++;
        Hand.Note($"the servers {name}");
        _fault(Game.Sandbox.Faults);
    }

    void MendTheServers()
    {
        // Returning here keeps _faultsEnded as it is; otherwise each recovery would prolong the
        // time in which errors are forgiven.
        if (_fault is null)
            return;
        Hand.Note("the servers work again");
        (_fault, _faultsEnded) = (null, _seconds);
        var faults = Game.Sandbox.Faults;
        // All three are reset, whatever _fault was, because a newer fault replaces the delegate
        // without undoing the earlier one.
        faults.Offline = faults.Maintenance = faults.PlatformMaintenance = false;
        faults.ClearCalls();
    }
}
