/*
 * Follows analytics events from VaroEvent through segments and the cache file to an HTTP
 * collector, and checks when they are sent, kept or dropped. The Start helpers initialise
 * VaroEvent and add the collector; the tests then log events, let the simulated host run until a
 * request or log line appears, and compare the uploaded JSON. Most uploads go to the scripted
 * server, whose recorded requests are the evidence; where a working collector is wanted, the
 * sandbox's EventCollector takes them.
 */
using System.Text;
using System.Text.Json.Nodes;
using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Tests.Sdk.Core;
using Varo;
using Varo.Event;

namespace Mosk.Tests.Sdk.Services;

public sealed class AnalyticsTests : IDisposable
{
    readonly ScriptedServer _server = new();

    /// <summary>
    /// Evaluated anew on each read, so it reflects the requests received by then, one string of
    /// event names per request.
    /// </summary>
    IEnumerable<string> Uploads => _server.Requests.Select(request => NamesIn(request.Body));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Events_survive_an_outage_and_a_restart_and_arrive_once()
    {
        using var host = new PlatformRun();
        Start(host, new() { Url = host.Sandbox.Origin + EventCollector.Path, Period = 1 });
        host.Sandbox.Faults.Offline = true;
        VaroEvent.LogEvent("first");
        // Waiting for the loop to have no outside work as well makes sure the failed attempt is
        // over before the file is read.
        host.Until(() => host.Log.Has("failed to upload (network error)") && !host.Host.Loop.HasOutsideWork);

        // On disk at once, so that a run that dies without quitting loses nothing either.
        Assert.Contains("\"name\":\"first\"", File.ReadAllText(CacheFile(host)));
        VaroEvent.LogEvent("second", "count", 2);

        host.Restart();
        // These bytes are the UTF-8 byte order mark. ReadAllText strips it, hence the look at the
        // raw bytes.
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(CacheFile(host))[..3]);
        Start(host, new() { Url = host.Sandbox.Origin + EventCollector.Path });
        // Nothing waits between Start and this check, so the cached segment must have arrived by
        // the time the awaited setup returns.
        var segment = Assert.Single(host.Sandbox.Get<EventCollector>().Segments);
        Assert.Equal("first second varo_app_quit", NamesIn(segment));
        Assert.Contains("\"params\":{\"count\":2}", segment);
        Assert.False(File.Exists(CacheFile(host)));
    }

    [Fact]
    public void A_segment_closes_when_it_is_full_or_the_user_the_network_or_the_session_changes()
    {
        // Each pattern has its event or its danger: "ab" is found inside "cabbage" and drops it,
        // "(" is no valid regular expression and must not spoil the others, and "^(x+)+$"
        // backtracks exponentially on fifty x followed by "!", an event that must still be
        // recorded.
        using var host = Start(new() { Period = 1, MaxCount = 2, ExcludeEvents = ["ab", "(", "^(x+)+$"] });
        foreach (var name in (string[])["1", "cabbage", "2", new string('x', 50) + "!"])
            VaroEvent.LogEvent(name);
        // "1" and "2" filled the first segment, since MaxCount is 2. From here each change closes
        // a segment holding one event: the new user ends the x event's, the carrier network that
        // of "3", and Reset that of "4".
        VaroEvent.SetUserId("42");
        // A property of this name must not replace the real user id: the segment of "3" still has
        // to say 42.
        VaroEvent.SetUserProperty("userId", "impostor");
        VaroEvent.LogEvent("3");
        host.Host.App.UsesCarrierNetwork = true;
        VaroEvent.LogEvent("4");
        VaroEvent.Reset();
        VaroEvent.LogEvent("5");
        host.Until(() => _server.Requests.Count == 5);

        Assert.Equal(["1 2", new string('x', 50) + "!", "3", "4", "5"], Uploads);
        var segments = _server.Requests.Select(request => JsonNode.Parse(request.Body)!.AsObject()).ToList();
        Assert.Equal(["default WiFi", "default WiFi", "42 WiFi", "42 Cellular", "default Cellular"],
            segments.Select(segment => $"{segment["identity"]!["userId"]} {segment["network"]}"));
        Assert.Equal(2, segments.DistinctBy(segment => (string?)segment["sessionId"]).Count());
        Assert.Equal(["app", "sessionId", "environment", "network", "version", "identity", "device", "events"],
            segments[0].Select(member => member.Key));
    }

    [Theory]
    [InlineData(200, "later")]
    [InlineData(404, "later")]
    [InlineData(302, "sent later")]
    [InlineData(503, "sent later")]
    public void Only_a_success_or_a_refusal_is_the_end_of_the_sent_events(int status, string nextUpload)
    {
        using var host = Start(new() { Period = 1 });
        var answer = new TaskCompletionSource();
        // The gate holds the answer back until SetResult, so that events can be logged while the
        // upload is under way. The Location matters to the 302 row, where a followed redirect
        // would itself count as the second request.
        _server.Then(status, "", "Location: /elsewhere").Gate = answer.Task;
        VaroEvent.LogEvent("sent");
        host.Until(() => _server.Requests.Count == 1);

        // Recorded, and the segment closed, while the answer is awaited.
        VaroEvent.LogEvent("later");
        // "later" was logged before this change of user, so it can share a segment with "sent" if
        // that has to go again.
        VaroEvent.SetUserId("42");
        answer.SetResult();
        host.Until(() => _server.Requests.Count == 2);
        Assert.Equal(["sent", nextUpload], Uploads);
    }

    [Fact]
    public void Failures_stretch_the_time_between_uploads()
    {
        using var host = Start(new() { Period = 10 });
        _server.Then(500).Then(500);
        VaroEvent.LogEvent("a");
        // The query is lazy: the waiting happens when ToList enumerates it in the assertion, one
        // request per step.
        var times = Enumerable.Range(1, 3).Select(count =>
        {
            host.Until(() => _server.Requests.Count == count);
            return (int)Math.Round(host.Host.Time.Now / 10);
        });
        // In periods of 10 the uploads come at 10, 30 and 60, so the gap grows by one period with
        // each failure.
        Assert.Equal([1, 3, 6], times.ToList());
    }

    [Fact]
    public void A_pause_uploads_at_once_and_only_a_long_one_ends_the_session()
    {
        using var host = Start(new() { Period = 1000 });
        // The session seen in an upload reflects the pause before it: after 4 minutes the second
        // upload keeps the session, after 6 the third has a new one. The last pause only triggers
        // that third upload.
        foreach (var (index, minutes) in ((int[])[4, 6, 0]).Index())
        {
            host.Host.SetPaused(true);
            host.Until(() => _server.Requests.Count > index && !host.Host.Loop.HasOutsideWork);
            host.Skip(TimeSpan.FromMinutes(minutes));
            host.Host.SetPaused(false);
        }

        var sessions = _server.Requests.Select(request => (string?)JsonNode.Parse(request.Body)!["sessionId"]).ToList();
        Assert.Equal([true, true, false], sessions.Select(session => session == sessions[0]));
        Assert.All(Uploads, names => Assert.Equal("varo_app_pause", names));
    }

    [Fact]
    public void The_cache_file_is_bounded_and_a_malformed_one_is_deleted()
    {
        using var host = Start(new() { MaxCount = 1, Period = 1000 });
        _server.Then(503);
        // MaxCount is 1, so each event is a segment of its own. Beside the 2 MiB of "a" the 4 MiB
        // event does not fit, "b" does, and "c" would again make 6 MiB; the bound thus lies
        // between about 4 and 6 MiB, and earlier segments win.
        foreach (var (name, megabytes) in ((string, int)[])[("a", 2), ("too big", 4), ("b", 2), ("c", 2)])
            VaroEvent.LogEvent(name, "text", new string('x', megabytes << 20));
        host.Restart();
        Assert.Equal(["a", "b"], File.ReadAllLines(CacheFile(host)).Select(NamesIn));

        File.AppendAllText(CacheFile(host), "{ broken\n");
        Start(host, new() { Url = _server.Origin });
        Assert.False(File.Exists(CacheFile(host)));
        // The one request is the upload answered with 503: the readable lines before the broken
        // one are not sent either.
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void The_sandboxs_collector_keeps_only_the_latest_few_megabytes()
    {
        using var run = new PlatformRun();
        foreach (var letter in "abc")
        {
            var body = Encoding.UTF8.GetBytes($"\"{new string(letter, 2 << 20)}\"");
            run.Await(new WebCall("POST", run.Sandbox.Origin + EventCollector.Path) { Body = body }.SendAsync);
        }

        // Index 1 is the letter after the opening quote. Of three bodies of 2 MiB the oldest has
        // to give way.
        Assert.Equal("bc", string.Concat(run.Sandbox.Get<EventCollector>().Segments.Select(segment => segment[1])));
    }

    [Fact]
    public void Timed_events_report_both_outcomes_and_a_throwing_collector_harms_nobody()
    {
        using var host = Phone.Bare();
        var outside = new OutsideAnalytics();
        host.Host.Provide<IFirebaseAnalytics>(outside);
        host.Host.Provide<IFirebase>(new Simulator.SimulatedFirebase(new("unused")));
        Assert.Throws<VaroException>(() => VaroEvent.LogEvent("early"));
        host.Await(() => VaroEvent.InitializeAsync("Dev"));

        // The task's result is passed through, and parameter b, being null, is missing from the
        // expected event.
        Assert.Equal(7, host.Await(() => VaroEvent.LogTaskEventAsync("sum", Task.FromResult(7), new("a", 1), new("b", null))));
        Assert.Throws<VaroCancelException>(() => VaroEvent.LogActionEvent("buy", () => throw new VaroCancelException()));
        VaroEvent.LogDownloadEvent("instant", "file", 1, elapsedMs: 0);
        VaroEvent.Reset();
        VaroEvent.SetEnabled(false);
        VaroEvent.LogEvent("dropped");

        Assert.Equal(
            ["sum: a generic elapsed", "error_buy: exception message stackTrace elapsed",
            "instant: fileName fileSize elapsed speed"],
            outside.Events);
        // OutsideAnalytics throws on Reset. The failure is logged under the collector's name, and
        // the call itself returns normally.
        Assert.True(host.Log.Has("[Event] Reset: VaroEventFirebaseAnalytics, "));
        Assert.Contains("[Varo] [Event] Reset", host.Log.Lines);
        Assert.False(host.Log.Has("[Event] LogEvent: VaroEventLogger"));
    }

    static string CacheFile(TestHost host) => Path.Combine(host.DataFolder, "Varo", "Event", "cache");

    /// <summary>
    /// Works on a request body and on a single line of the cache file alike, as both hold one
    /// segment.
    /// </summary>
    static string NamesIn(string segment) =>
        string.Join(' ', JsonNode.Parse(segment)!["events"]!.AsArray().Select(e => e!["name"]));

    static void Start(TestHost host, VaroEventHttpConfig config)
    {
        host.Await(() => VaroEvent.InitializeAsync("Prod"));
        host.Await(() => VaroEvent.AddEventHttpCollectorAsync(7, config));
    }

    /// <summary>
    /// Replaces the config's Url with the scripted server's origin. The caller owns the returned
    /// host and has to dispose it.
    /// </summary>
    TestHost Start(VaroEventHttpConfig config)
    {
        var host = Phone.Bare();
        config.Url = _server.Origin;
        Start(host, config);
        return host;
    }

    sealed class OutsideAnalytics : IFirebaseAnalytics
    {
        public List<string> Events { get; } = [];

        public void LogEvent(string name, params IReadOnlyList<KeyValuePair<string, object>> parameters) =>
            Events.Add($"{name}: {string.Join(' ', parameters.Select(parameter => parameter.Key))}");

        public void ResetAnalyticsData() => throw new InvalidOperationException("out of order");
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
        public void SetUserId(string? userId) { }
        public void SetUserProperty(string name, string? value) { }
    }
}
