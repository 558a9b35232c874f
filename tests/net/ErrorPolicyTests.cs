/*
 * Checks what the client does with a failed call: which dialog opens, where the player is sent,
 * and whether the call is retried, aborted or simply ended. Each test plants a CallFault in the
 * sandbox server, calls GetServerTimeAsync, and compares the events that the rig's game wrote
 * down, in order. OutcomeOf boils the end of a call down to one word for the two table tests.
 * xUnit builds a new instance, and so a new rig, for each row, so no faults or events carry over.
 */
using Drask.Common.Network;
using Drask.Network;
using Mosk.Sandbox;

namespace Mosk.Tests.Net;

public sealed class ErrorPolicyTests : IDisposable
{
    readonly ApiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The rows pin exact text matching: "3025" ends the call without a dialog, but "03025" gets
    /// the general dialog and aborts. Likewise "title" aborts with some codes, while "Title" on
    /// 2002 is retried like a missing action. An empty code falls back to the name of the gRPC
    /// status.
    /// </summary>
    [Theory]
    [InlineData("1004", "retry", "aborted", "maint_desc [btn_restart]", "title")]
    [InlineData("1005", "retry", "aborted", "notice_error [btn_restart]", "title")]
    [InlineData("3006", "title", "aborted")]
    [InlineData("3010", "retry", "aborted", "서버의 말 [btn_retry]", "title")]
    [InlineData("3025", "title", "completed")]
    [InlineData("03025", "title", "aborted", "<notice_error>\n(03025) [btn_restart]", "title")]
    [InlineData("4988", "home", "aborted", "<notice_error>\n(4988) [btn_restart]", "title")]
    [InlineData("2003", "retry", "retried", "<notice_error>\n(2003) [btn_retry]")]
    [InlineData("2003", "none", "retried", "<notice_error>\n(2003) [btn_retry]")]
    [InlineData("1001", "store", "aborted", "notice_update_desc [btn_update]", "store", "title")]
    [InlineData("2002", null, "retried", "Error Code : 2002 [btn_retry]")]
    [InlineData("2002", "Title", "retried", "Error Code : 2002 [btn_retry]")]
    [InlineData("", "title", "retried", "Error Code : FailedPrecondition [btn_retry]")]
    public void A_server_error_is_judged_by_its_code_and_then_by_its_action(
        string code, string? action, string outcome, params string[] events)
    {
        // Announced before the call, as 3006 is the one row that writes an error to the log; the
        // last assertion counts it.
        if (code == "3006")
            _rig.Host.Log.Expect("계정이 정지되었습니다");

        Assert.Equal(outcome, OutcomeOf(new CallFault { ErrorCode = code, ErrorAction = action, ErrorMessage = "서버의 말" }));
        Assert.Equal(events, _rig.Game.Events);
        Assert.Equal(code == "3006" ? 1 : 0, _rig.Host.Log.Errors.Count);
    }

    [Theory]
    [InlineData(400, true, "aborted", "Error Code : Internal [btn_restart]", "title")]
    [InlineData(403, true, "retried", "Error Code : PermissionDenied [btn_retry]")]
    [InlineData(400, false, "retried", "Error Code : NetworkNotReachable [btn_retry]")]
    [InlineData(503, true, "retried")]
    public void A_failure_without_error_headers_is_judged_by_its_status(
        int http, bool online, string outcome, params string[] events)
    {
        // Set before the call because it changes the verdict: status 400 is Internal and aborts
        // when online, but NetworkNotReachable and retried when offline.
        _rig.Host.Host.App.IsNetworkReachable = online;

        Assert.Equal(outcome, OutcomeOf(new CallFault { HttpStatus = http }));
        Assert.Equal(events, _rig.Game.Events);
    }

    [Fact]
    public void Calls_outside_the_queue_still_show_one_dialog_at_a_time()
    {
        Api.SetAPIParallelExecutionSuppressionEnable(false);
        // Two faults for two calls, so each one fails once and its retry gets through.
        _rig.Sandbox.Faults.Add(new CallFault { Times = 2, ErrorCode = "2003", ErrorAction = "retry" });
        _rig.Game.HoldsDialogs = true;
        var ended = 0;
        Api.Instance.onEndApi += () => ended++;

        var calls = Task.WhenAll(Api.System.GetServerTimeAsync(), Api.System.GetServerTimeAsync());
        _rig.Host.Until(() => ended == 2);
        // Both calls have failed by now; the extra steps give a second dialog time to appear
        // wrongly beside the held one.
        _rig.Host.Step(5);
        Assert.Single(_rig.Game.Events);

        _rig.Game.HoldsDialogs = false;
        _rig.Host.Await(() => calls);
        Assert.Equal(2, _rig.Game.Events.Count);
    }

    string OutcomeOf(CallFault fault)
    {
        // One failure only, so that a retry meets a sound server and the call can end.
        fault.Times = 1;
        _rig.Sandbox.Faults.Add(fault);
        try
        {
            var record = _rig.Host.Await(() => Api.System.GetServerTimeAsync());
            Assert.NotNull(record.Error);
            // The record keeps its Error after a successful retry, so only the Response tells the
            // two outcomes apart.
            return record.Response == null ? "completed" : "retried";
        }
        catch (ApiAbortException abort)
        {
            Assert.Equal($"API execution was aborted by the error handler.{fault.ErrorMessage}", abort.Message);
            return "aborted";
        }
    }
}
