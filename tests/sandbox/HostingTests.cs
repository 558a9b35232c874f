/*
 * Puts obstacles in the way of the sandbox's start and checks what callers see afterwards: a port
 * taken over by another listener, a database path that can't be opened, a settings file that turns
 * faults on. The first test goes through ApiRig. The others wire a TestHost by hand, providing the
 * services and then an IApiGame before they make their call.
 */
using System.Net;
using System.Net.Sockets;
using Drask.Common.Network;
using Mosk.Desktop;
using Mosk.Tests.Net;

namespace Mosk.Tests.Sandbox;

public class HostingTests
{
    [Fact]
    public void A_busy_port_is_given_up_for_a_new_one_and_the_accounts_live_on()
    {
        using var rig = new ApiRig();
        var account = rig.NewUser();
        var oldPort = new Uri(rig.Sandbox.Origin).Port;
        using var squatter = new TcpListener(IPAddress.Loopback, oldPort);

        // The listener can bind the old port only in the gap while the sandbox is closed.
        rig.Host.Restart(whileClosed: squatter.Start);

        Assert.NotEqual(oldPort, new Uri(rig.Sandbox.Origin).Port);
        Assert.Equal(account.Id, rig.LogIn(account.CustomToken).Id);
    }

    [Fact]
    public void A_sandbox_that_could_not_open_its_database_starts_as_soon_as_it_can()
    {
        using var host = new TestHost();
        host.Log.Expect("unable to open database file");
        // A folder with the database's name keeps the file from being opened until it is deleted.
        var obstacle = Directory.CreateDirectory(Path.Combine(host.DataFolder, "sandbox", "sandbox.db"));
        Wiring.ProvideServices(host.Host, new());
        host.Host.Provide<IApiGame>(new RecordingGame());
        var check = Api.System.CheckAsync("", "");
        // The logged error shows that the call has met the obstacle before it is removed.
        host.Until(() => host.Log.Errors.Any());

        obstacle.Delete();

        Assert.NotNull(host.Await(() => check).Response);
    }

    [Fact]
    public void The_settings_file_can_switch_faults_on()
    {
        using var host = new TestHost();
        var file = Path.Combine(host.DataFolder, "settings.json");
        File.WriteAllText(file, """
            { "Faults": { "Review": true, "Calls": [ { "Path": "/api.System/Check", "Times": 1, "ErrorCode": "2003" } ] } }
            """);
        Wiring.ProvideServices(host.Host, Settings.Load(file));
        host.Host.Provide<IApiGame>(new RecordingGame());

        var check = host.Await(() => Api.System.CheckAsync("", ""));

        Assert.Equal("2003", check.Error?.Code);
        Assert.True(check.Response?.ReviewInfo.InReview);
    }
}
