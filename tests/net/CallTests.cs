/*
 * Runs the Api client against the sandbox server and checks the order, headers, retries, time-outs
 * and cancelling of calls. A test plants faults in the sandbox, starts a call and lets the host
 * run until a request, a dialog or the result appears. ApiRig lists the requests that reached the
 * server and RecordingGame the dialogs, so attempts and what the player is told can be counted
 * apart. Logging in clears the list of requests, so counts after NewUser start from zero.
 */
using System.Diagnostics;
using System.Globalization;
using Drask.Common.Network;
using Drask.Network;
using Drasks.Common.Proto.Api;
using Mosk.Sandbox;

namespace Mosk.Tests.Net;

public sealed class CallTests : IDisposable
{
    const string RequestId = "x-app-request-id";

    readonly ApiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Calls_run_in_order_and_an_open_dialog_holds_those_behind_it()
    {
        _rig.NewUser();
        // A held dialog stays unanswered, which keeps the failed call open at the head of the
        // queue.
        _rig.Game.HoldsDialogs = true;
        _rig.Sandbox.Faults.Add(
            new CallFault { Path = "/api.Data/UpdateMoney", Times = 1, ErrorCode = "2003", ErrorAction = "retry" });
        using var cancellation = new CancellationTokenSource();

        var update = Api.Data.UpdateMoneyAsync(5, 0, 7, "");
        var cancelled = Api.Gift.ListHistoryAsync(cancellation.Token);
        var load = Api.Data.LoadMoneyAsync();
        _rig.Host.Until(() => _rig.Game.Events.Count == 1);
        cancellation.Cancel();
        // Thirty seconds pass and still just the first attempt has reached the server: neither a
        // retry nor the calls behind it may go out while the dialog is open.
        _rig.Host.Advance(30);
        Assert.Single(_rig.Requests);
        Assert.True(cancelled.IsCanceled);

        _rig.Game.HoldsDialogs = false;
        var money = _rig.Call(() => load);
        // The money update appears twice, once refused and once retried. The cancelled call is
        // missing, because it left the queue before it was sent.
        Assert.Equal(
            ["UpdateMoney", "UpdateMoney", "LoadMoney"], _rig.Requests.Select(request => Path.GetFileName(request.Path)));
        Assert.Equal((5, 7), (money.FreeDiaAmount, money.FreeStoneAmount));
        // The update took effect, yet its record still holds the error of the first attempt. An
        // Error therefore does not mean that the call failed; a missing Response does.
        Assert.Equal("2003", _rig.Host.Await(() => update).Error!.Code);
        Assert.True(_rig.Host.Log.Has("[API] CANCEL WAIT[ tid:3 ] Gift:ListHistory"));
    }

    [Fact]
    public void A_call_carries_the_headers_that_are_known_and_no_log_line_holds_a_secret()
    {
        _rig.Host.Await(() => Api.WarmupAsync());
        _rig.Call(() => Api.System.CheckAsync("", ""));
        var (warmup, anonymous) = (OwnHeaders(_rig.Requests.First()), OwnHeaders(_rig.Requests.Last()));
        var account = _rig.NewUser();
        Api.SetMasterVersion("v7");
        // An empty nation is still sent, as an empty header, and not left out.
        _rig.Game.Nation = "";
        _rig.Call(() => Api.Gift.ReceiveAsync([], requestIdForResponseCache: "mine"));

        var app = _rig.Host.Host.App;
        // What a call carries before login. The same dictionary is extended below with the token,
        // the master version and the request id for the call after login.
        Dictionary<string, string> expected = new()
        {
            ["x-app-version"] = app.Version,
            ["x-platform"] = "Android",
            ["x-device"] = app.DeviceModel,
            ["x-os-version"] = app.OperatingSystem,
            ["x-system-language"] = "en",
            ["x-appid"] = "mosk",
            ["x-country-code"] = "KR",
            ["x-ad-id"] = "",
            ["x-seed-id"] = "",
            ["x-adjust-adid"] = "",
        };
        // The warm-up carries less than a normal call: of the headers starting with "x-", just the
        // version.
        Assert.Equal(["x-app-version"], warmup.Keys);
        Assert.Equal(expected, anonymous);
        (expected["x-auth-token"], expected["x-master-version"]) = (Api.GetAuthToken()!, "v7");
        (expected[RequestId], expected["x-country-code"]) = ("mine", "");
        Assert.Equal(expected, OwnHeaders(_rig.Requests.Last()));
        Assert.All([Api.GetAuthToken()!, account.CustomToken, _rig.Sandbox.PassPhrase],
            secret => Assert.False(_rig.Host.Log.Has(secret)));
    }

    [Theory]
    [InlineData("ko-KR", "kr")]
    [InlineData("ja-JP", "jp")]
    [InlineData("zh-TW", "tw")]
    [InlineData("zh-CN", "en")]
    public void A_machine_whose_names_are_not_ASCII_can_call(string culture, string language)
    {
        // Header values must be plain ASCII without line breaks. "내 PC" therefore goes out as "?
        // PC", and "Système" loses its accented letter to a question mark and its line break
        // altogether.
        var app =
            new AppInfo { Culture = CultureInfo.GetCultureInfo(culture), DeviceModel = "내 PC", OperatingSystem = "Système\n" };
        using var rig = new ApiRig(options: new() { App = app });

        rig.Call(() => Api.System.CheckAsync("", ""));

        var headers = rig.Requests.Single().Headers;
        Assert.Equal(("? PC", "Syst?me", language), (headers["x-device"], headers["x-os-version"], headers["x-system-language"]));
    }

    [Fact]
    public void A_lost_connection_is_retried_silently_under_one_request_id_and_takes_effect_once()
    {
        _rig.NewUser();
        // The first request is dropped and the next two lose their answers, so the fourth is the
        // first to bring one back.
        _rig.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/", Times = 1, Drop = true });
        _rig.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/", Times = 2, DropAnswer = true });
        var start = _rig.Host.Host.Time.Now;

        var record = _rig.Host.Await(() => Api.Data.UpdateMoneyAsync(0, 0, 10, ""));

        // The server saw the update more than once, but the amount went from 0 to 10 and no
        // further: the shared request id let it answer from its response cache.
        Assert.Equal((0, 10), (record.Response!.FreeStoneBeforeAmount, record.Response.FreeStoneAfterAmount));
        Assert.Equal("Unavailable", record.Error!.Code);
        Assert.Equal(4, _rig.Requests.Count);
        Assert.Single(_rig.Requests.Select(request => request.Headers[RequestId]).Distinct());
        Assert.True(_rig.Host.Host.Time.Now - start >= 6);
        Assert.True(_rig.Host.Log.Has("IsResponseCache:[ True ]"));
        Assert.Empty(_rig.Game.Events);
        // A new call has a new request id, so it counts again and brings the 10 to 20.
        Assert.Equal(20, _rig.Call(() => Api.Data.UpdateMoneyAsync(0, 0, 10, "")).FreeStoneAfterAmount);
    }

    [Fact]
    public void A_server_that_stays_away_gets_seven_attempts_and_the_queue_goes_on_when_it_is_back()
    {
        _rig.Sandbox.Faults.Offline = true;

        var abort = Assert.Throws<ApiAbortException>(() => _rig.Call(() => Api.System.CheckAsync("", "")));

        Assert.Equal("API Retry Count .", abort.Message);
        // The test above shows four attempts without a dialog. Here a dialog follows the fourth
        // attempt and each later one: three of them lead to attempts five to seven, and the last
        // ends in the exception.
        Assert.Equal(7, _rig.Requests.Count);
        Assert.Equal(Enumerable.Repeat("Error Code : Unavailable [btn_retry]", 4), _rig.Game.Events);
        _rig.Sandbox.Faults.Offline = false;
        Assert.NotNull(_rig.Call(() => Api.System.CheckAsync("", "")).MaintenanceInfo);
    }

    [Fact]
    public void An_attempt_has_ten_seconds_and_only_the_first_time_out_is_retried_without_a_dialog()
    {
        // The header holds what was left of the time when the request went out.
        var stopwatch = Stopwatch.StartNew();
        _rig.Call(() => Api.System.GetServerTimeAsync());
        var sent = _rig.Requests.Single().Headers["grpc-timeout"];
        // The header is a number and a unit: "10S" gives 10000 and "9998m" gives 9998. The lower
        // bound allows for the time the call has used so far and one millisecond of rounding.
        var milliseconds = double.Parse(sent[..^1], CultureInfo.InvariantCulture) * (sent[^1] == 'S' ? 1000 : 1);
        Assert.InRange(milliseconds, 9999 - stopwatch.ElapsedMilliseconds, 10000);

        Api.Instance.Timeout = TimeSpan.FromMilliseconds(50);
        // The delay far exceeds the 50 ms, so attempts time out until both are undone below. The
        // single RETRY line is the silent one, and the second time-out opens the dialog.
        _rig.Sandbox.Faults.Add(new CallFault { DelaySeconds = 600 });
        _rig.Game.HoldsDialogs = true;
        var call = Api.System.GetServerTimeAsync();
        _rig.Host.Until(() => _rig.Game.Events.Count > 0);

        Assert.Equal(["Error Code : Timeout [btn_retry][btn_restart]"], _rig.Game.Events);
        Assert.Single(_rig.Host.Log.Lines, line => line.Contains("RETRY"));
        // The time-out and the fault must be put right before the dialog is released, or the retry
        // would time out as well.
        Api.Instance.Timeout = TimeSpan.FromSeconds(10);
        _rig.Sandbox.Faults.ClearCalls();
        _rig.Game.HoldsDialogs = false;
        Assert.True(_rig.Host.Await(() => call) is { Response: not null, Error.IsTimeout: true });
    }

    [Fact]
    public void Cancelling_a_call_in_flight_ends_it_without_a_dialog()
    {
        _rig.Sandbox.Faults.Add(new CallFault { DelaySeconds = 600 });
        using var cancellation = new CancellationTokenSource();
        var call = Api.System.GetServerTimeAsync(cancellation.Token);
        // Waiting for the request to arrive makes sure that the cancel hits a call in flight and
        // not one still in the queue.
        _rig.Host.Until(() => !_rig.Requests.IsEmpty);

        cancellation.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => _rig.Call(() => call));
        Assert.Empty(_rig.Game.Events);
    }

    [Fact]
    public void The_hooks_frame_a_call_and_its_attempts_unless_its_option_disables_them()
    {
        List<string> raised = [];
        var api = Api.Instance;
        api.onWillExecute += () => raised.Add("will");
        api.onStartApi += () => raised.Add("start");
        api.onEndApi += () => raised.Add("end");
        api.onDidComplete += () => raised.Add("did");
        // A wrong type or a time that is not positive is noted as "?", which makes the comparison
        // of the list below fail.
        api.onSuccess += (_, response, time) => raised.Add(time > 0 && response is SystemCheckResponse ? "success" : "?");

        _rig.Sandbox.Faults.Add(new CallFault { Times = 1, Drop = true });
        _rig.Call(() => Api.System.CheckAsync("", ""));
        _rig.Sandbox.Faults.Add(new CallFault { ErrorCode = "1004" });
        var silent = _rig.Host.Await(() => Api.System.CheckAsync("", "", default, ApiCallOption.AllDisableOption, _rig.Game));

        // "will" and "did" frame the whole call once, while "start" and "end" come twice because
        // the first attempt was dropped. The second call, with everything disabled, adds nothing.
        Assert.Equal(["will", "start", "end", "start", "end", "success", "did"], raised);
        Assert.True(silent is { IsDone: true, Response: null, Error.Code: "1004" });
        Assert.Empty(_rig.Game.Events);
    }

    /// <summary>
    /// Leaves out the transport's own headers, such as host and grpc-timeout, which would upset an
    /// exact comparison.
    /// </summary>
    static Dictionary<string, string> OwnHeaders(ApiRig.SeenRequest request) =>
        request.Headers.Where(header => header.Key.StartsWith("x-", StringComparison.Ordinal)).ToDictionary();
}
