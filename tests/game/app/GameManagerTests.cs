/*
 * Checks the game's central manager: delayed calls, timers, the day change, the event bus, mode
 * switches and language. Every test starts a shell first, because the manager is reached through a
 * static instance, and then drives time through the host. Callbacks write into one list per test,
 * whose order is the result. The mode tests replace the real modes with ones that only note
 * entering and leaving.
 */
using Cindra;
using Mosk.GameMode;

namespace Mosk.Tests.Framework;

public sealed class GameManagerTests
{
    readonly List<string> _seen = [];

    static GameManager Root => GameManager.Instance;

    [Fact]
    public void Delayed_calls_run_when_due_and_may_add_or_cancel_others()
    {
        using var host = Shell.Start();
        GameManager.DelayInvoke(() => _seen.Add("late"), 0.5f);
        var before = GameManager.DelayInvoke(() => _seen.Add("cancelled"), 0.4f);
        // This call runs before the one due at 0.4 and cancels it. The call it adds with no delay
        // still runs in the same frame, but behind those already due.
        GameManager.DelayInvoke(() =>
        {
            _seen.Add("early");
            GameManager.DelayInvokeCancel(before);
            GameManager.DelayInvoke(() => _seen.Add("same frame"), 0);
        }, 0.2f);
        GameManager.DelayInvoke(() => _seen.Add("next in line"), 0.2f);

        // Stops at the first frame that ran anything, so the three entries below all come from one
        // frame.
        host.Until(() => _seen.Count > 0);
        Assert.Equal(["early", "next in line", "same frame"], _seen);
        host.Advance(1);
        Assert.Equal(["late"], _seen.Skip(3));
    }

    [Fact]
    public void A_delayed_call_that_throws_runs_once_and_holds_up_no_other()
    {
        using var host = Shell.Start();
        host.Log.Expect("broken");
        GameManager.DelayInvoke(() => throw new InvalidOperationException("broken"), 0);
        GameManager.DelayInvoke(() => _seen.Add("ran"), 0);

        host.Step();
        Assert.Equal(["ran"], _seen);
        // Further frames would log the error again if the call that threw were still queued.
        host.Step(3);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_restarted_cool_down_runs_its_new_length()
    {
        using var host = Shell.Start();
        GameManager.SimpleTimer("wait", 2);
        host.Advance(1);
        GameManager.SimpleTimer("wait", 5);

        // The second start replaces the first: the timer still runs 4.9 seconds later and is gone
        // after 5.1, so neither the old two seconds nor a sum of both counts.
        host.Advance(4.9);
        Assert.True(GameManager.ContainsTimer("wait"));
        host.Advance(0.2);
        Assert.False(GameManager.ContainsTimer("wait"));
    }

    [Fact]
    public void A_change_of_day_is_raised_once_whichever_way_the_clock_moves()
    {
        using var host = Shell.Start();
        host.Step();
        Root.RegisteredEvent(Define.GAME_EVENT_CHANGE_DAY, true, _ => _seen.Add($"{GameManager.GetTime().Day}"));

        // The shell starts on the 10th. One hour stays within that day, 23 more reach the 11th,
        // another changes nothing, and 48 back lead to the 9th. That jump crosses two midnights
        // but raises one event.
        foreach (var hours in (int[])[1, 23, 1, -48])
            host.Skip(TimeSpan.FromHours(hours));

        Assert.Equal(["11", "9"], _seen);
    }

    [Fact]
    public void One_time_handlers_run_first_and_once_even_when_they_use_the_bus()
    {
        using var host = Shell.Start();
        ulong removed = 0;
        Root.RegisteredEvent("key", true, args => _seen.Add($"standing {args[0]}"));
        // A one-time handler is off the bus before it runs, so the inner event reaches only the
        // standing one. The handler it adds waits for the next event, and the one it removes no
        // longer runs in this round.
        Root.RegisteredEvent("key", false, args =>
        {
            _seen.Add($"once {args[0]}");
            Root.UnregisteredEvent("key", removed);
            Root.InvokeGameEvent("key", "inner");
            Root.RegisteredEvent("key", false, later => _seen.Add($"added {later[0]}"));
        });
        // The number is assigned after the handler above was registered; the handler reads the
        // shared variable only when it runs.
        removed = Root.RegisteredEvent("key", false, _ => _seen.Add("removed"));

        Root.InvokeGameEvent("key", "first");
        Root.InvokeGameEvent("key", "second");

        Assert.Equal(["once first", "standing inner", "standing first", "added second", "standing second"], _seen);
    }

    [Fact]
    public void A_switch_waits_for_the_outermost_hold_and_for_a_mode_that_is_still_entering()
    {
        using var host = Shell.Start(modes: mode => new NotingMode(mode, _seen));
        _seen.Clear();

        using (Root.HoldModeSwitch())
        {
            // The end of the inner hold must not release the switch, as the list is still empty
            // after it.
            using (Root.HoldModeSwitch())
                Root.ChangeGameMode(eGAME_MODE.InGame, eGAME_MODE.Lobby);
            Assert.Empty(_seen);
        }

        Assert.Equal(["exit Title", "entered InGame", "exit InGame", "entered Lobby"], _seen);
    }

    /// <summary>
    /// A system language other than Korean, such as French here, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "확인", "OK")]
    [InlineData("fr-FR", "OK", "확인")]
    public void Labels_start_in_the_system_language_and_follow_a_change(string culture, string first, string then)
    {
        using var host = Shell.Start(new() { Culture = culture });
        var shown = host.Scene.Add(Kit.Text(Theme.Body, "yes_btn"));
        var hidden = host.Scene.Add(Kit.Text(Theme.Body, "yes_btn").Hidden());
        Assert.Equal(first, shown.Text);

        Root.ChangeLanguage(Root.CurrentLanguage == eLANGUAGE_TYPE.Korean ? eLANGUAGE_TYPE.English : eLANGUAGE_TYPE.Korean);
        // The hidden label missed nothing: it shows the new language once it is switched on. An
        // unknown key comes back as its own text.
        hidden.Node.SetActive(true);

        Assert.Equal((then, then, "no such key"), (shown.Text, hidden.Text, "no such key".ToLocalization()));
    }

    /// <summary>Asks for the mode in its arguments while it enters, as a story does.</summary>
    sealed class NotingMode(eGAME_MODE kind, List<string> seen) : GameModeBase(kind)
    {
        /// <summary>
        /// The request comes before the note, so a switch made at once would put "exit InGame"
        /// ahead of "entered InGame". Lobby is entered without an argument, which ends the chain.
        /// </summary>
        public override void OnEnter(object[] InArgv)
        {
            if (InArgv is [eGAME_MODE next])
                Root.ChangeGameMode(next);
            seen.Add($"entered {mode}");
        }

        public override void OnExit() => seen.Add($"exit {mode}");
    }
}
