/*
 * Checks when the client's channel to the server is opened, kept, replaced or refused. The tests
 * change the host, the keep-alive timing, the root certificates or the server itself between
 * calls, and tell channels apart by log lines, by the host header or by the connections the server
 * saw. To disturb a call in flight they delay it with a fault and wait until the fault's count
 * reaches 0, which shows that the server has taken the request. Two tests make no call: one reads
 * a handler's time-out, the other checks the settings at the start.
 */
using Drask.Common.Network;
using Drask.Network;
using Mosk.Desktop;
using Mosk.Sandbox;

namespace Mosk.Tests.Net;

public sealed class ChannelTests : IDisposable
{
    readonly ApiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Store_review_moves_every_later_call_to_the_other_host()
    {
        _rig.Sandbox.Faults.Review = true;
        var review = _rig.Call(() => Api.System.CheckAsync("", "")).ReviewInfo;

        // "none" stands for no other host and must leave the channel alone.
        Api.ChangeInReviewHost("none");
        Assert.False(_rig.Host.Log.Has("ChangeHost"));
        Api.ChangeInReviewHost(review.AlternativeApiHost);
        _rig.Call(() => Api.System.CheckAsync("", ""));

        Assert.Equal(
            [_rig.Sandbox.GameEndpoint, review.AlternativeApiHost], _rig.Requests.Select(request => request.Headers["host"]));
        // Guards the comparison above, which would prove nothing about a move if both hosts were
        // the same.
        Assert.NotEqual(_rig.Sandbox.GameEndpoint, review.AlternativeApiHost);
    }

    /// <summary>
    /// The first row is the timing already in use, so the channel stays. The others differ from it,
    /// and even zero, negative and largest values must give a channel that works.
    /// </summary>
    [Theory]
    [InlineData(60000, 5000, 1)]
    [InlineData(1, -1, 2)]
    [InlineData(0, 0, 2)]
    [InlineData(int.MaxValue, int.MaxValue, 2)]
    public void Any_other_keep_alive_timing_reopens_the_channel_and_calls_go_on(int time, int timeout, int channels)
    {
        _rig.Call(() => Api.System.GetServerTimeAsync());
        Api.ChangeKeepAliveSetting(time, timeout);

        Assert.Null(_rig.Host.Await(() => Api.System.GetServerTimeAsync()).Error);
        Assert.Equal(channels, _rig.Host.Log.Lines.Count(line => line.Contains("SUCCESS GetChannel")));
        Assert.Equal(channels, _rig.Requests.Select(request => request.Connection).Distinct().Count());
    }

    // The transport counts a connection that carries only pings as idle, and would drop it after a minute; its clock cannot be
    // stepped, so this reads the time-out. A channel is closed only by a change of host or keep-alive, or at the end.
    [Fact]
    public void A_connection_lasts_as_long_as_its_channel_however_long_it_idles()
    {
        var origin = new Uri(_rig.Sandbox.Origin);
        var roots = File.ReadAllText(_rig.Sandbox.RootCertificatePath);
        foreach (var options in new[] { Pings(60000), null })
        {
            using var handler = TlsChannel.CreateHandler(origin, roots, options);
            Assert.Equal(Timeout.InfiniteTimeSpan, handler.PooledConnectionIdleTimeout);
        }
    }

    /// <summary>
    /// The client either trusts the roots of a different server or is given no extra roots at all.
    /// In both cases the handshake fails before a request is sent, so the server records none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_whose_certificate_is_not_trusted_is_sent_nothing(bool namesOtherRoots)
    {
        using var stranger = new SandboxServer(new() { Folder = Path.Combine(_rig.Host.DataFolder, "stranger") });
        _rig.Host.Host.Service<NetSettings>().RootCertificates = namesOtherRoots ? stranger.RootCertificatePath : null;

        Assert.Equal("Unavailable", _rig.Refusal(() => Api.System.GetServerTimeAsync()));
        Assert.Empty(_rig.Requests);
    }

    [Fact]
    public void A_call_rides_out_a_restart_of_the_server()
    {
        _rig.NewUser();
        // This amount has to be found again after the restart, which is how the last line knows
        // that the call was really answered.
        _rig.Call(() => Api.Data.UpdateMoneyAsync(3, 0, 0, ""));
        _rig.Sandbox.Faults.Add(new CallFault { Times = 1, DelaySeconds = 600 });
        _rig.Game.HoldsDialogs = true;
        var call = Api.Data.LoadMoneyAsync();
        // The count falls to 0 when the server takes the delayed request, so from here on the call
        // is in flight and the server can be closed under it.
        _rig.Host.Until(() => _rig.Sandbox.Faults.Calls[0].Times == 0);

        _rig.Sandbox.Dispose();
        _rig.Host.Until(() => _rig.Game.Events.Count > 0);
        Assert.Equal(["Error Code : Unavailable [btn_retry]"], _rig.Game.Events);

        // The same options bring the server back where the client looks for it, with the saved
        // money.
        using var back = new SandboxServer(_rig.Sandbox.Options);

        // The channel tries to reconnect once a second of real time, which a stepped clock would outrun.
        _rig.Host.Await(() => Wait.Outside(Api.Instance.GetChannel().ConnectAsync()));
        // The dialog is released after the channel has connected again, so that the retry meets a
        // running server.
        _rig.Game.HoldsDialogs = false;

        Assert.Equal(3, _rig.Call(() => call).FreeDiaAmount);
    }

    [Fact]
    public void A_call_whose_channel_is_closed_under_it_tries_again_on_the_next_one()
    {
        _rig.Sandbox.Faults.Add(new CallFault { Times = 1, DelaySeconds = 600 });
        var call = Api.System.GetServerTimeAsync();
        _rig.Host.Until(() => _rig.Sandbox.Faults.Calls[0].Times == 0);

        // A change of timing closes the channel that the waiting call is using. The call then ends
        // with a response and keeps the error of its first attempt.
        Api.ChangeKeepAliveSetting(30000, 5000);

        Assert.True(_rig.Host.Await(() => call) is { Response: not null, Error: not null });
    }

    [Fact]
    public void The_warm_up_gives_up_quietly_on_a_server_that_does_not_answer()
    {
        _rig.Host.Await(() => Api.WarmupAsync());
        _rig.Sandbox.Faults.Add(new CallFault { DelaySeconds = 600 });
        Api.Instance.Timeout = TimeSpan.FromMilliseconds(50);
        _rig.Host.Await(() => Api.WarmupAsync());

        // The second warm-up logs its start and end but no success. It throws nothing, and no
        // dialog appears.
        Assert.Equal(
            ["[API] START Warmup", "[API] SUCCESS Warmup", "[API] END Warmup", "[API] START Warmup", "[API] END Warmup"],
            _rig.Host.Log.Lines.Where(line => line.Contains("Warmup")));
        Assert.Empty(_rig.Game.Events);
    }

    [Fact]
    public void An_endpoint_that_the_settings_name_takes_the_place_of_the_sandbox()
    {
        var other = _rig.Sandbox;
        // This second rig has a sandbox of its own, but its settings point at the first one. The
        // call must therefore show up in the first rig's list and not in its own.
        using var rig = new ApiRig(settings =>
            (settings.Net.Endpoint, settings.Net.RootCertificates, settings.Net.PassPhrase) =
            (other.GameEndpoint, other.RootCertificatePath, other.PassPhrase));

        Assert.Equal(60000, rig.Call(() => Api.System.CheckAsync("a", "b")).KeepAliveTimeMilliseconds);
        Assert.Empty(rig.Requests);
        Assert.Single(_rig.Requests);
    }

    /// <summary>
    /// A missing phrase, a scheme before the host, a port that is no number and a certificate file
    /// that does not exist each stop the start, with a message that points to the cause.
    /// </summary>
    [Theory]
    [InlineData("game.example:443", null, null, "Net.PassPhrase")]
    [InlineData("https://game.example:443", "phrase", null, "must be a host and a port")]
    [InlineData("game.example:port", "phrase", null, "must be a host and a port")]
    [InlineData("game.example:443", "phrase", "missing.pem", "missing.pem")]
    public void Settings_that_could_reach_no_server_stop_the_start(string endpoint, string? phrase, string? roots, string error)
    {
        using var host = new TestHost();
        var settings = new Settings { Net = { Endpoint = endpoint, PassPhrase = phrase, RootCertificates = roots } };

        Assert.Contains(error, Assert.Throws<StartupException>(() => Wiring.ProvideServices(host.Host, settings)).Message);
    }

    static ChannelOption[] Pings(int milliseconds) =>
    [
        new(ChannelOption.KeepAliveTime, milliseconds), new(ChannelOption.KeepAliveTimeout, 5000),
        new(ChannelOption.KeepAliveWithoutCalls, 1), new(ChannelOption.MaxPingsWithoutData, 0),
    ];
}
