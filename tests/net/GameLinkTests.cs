/*
 * Follows a server error through the real link to the game, rather than the recording one, until
 * the title mode is entered. FailToTitle plants the fault and makes the call; one test runs it in
 * a started game, the other on a host with services only.
 */
using Cindra;
using Drask.Common.Network;
using Drask.Network;
using Mosk.Desktop;
using Mosk.Sandbox;

namespace Mosk.Tests.Net;

public class GameLinkTests
{
    [Fact]
    public void An_error_that_leads_to_the_title_enters_a_fresh_title()
    {
        using var game = new Play();
        var before = GameManager.Instance.CurrentMode;

        FailToTitle(game);

        // The type check alone could not tell a new title from one that was already the current
        // mode.
        Assert.NotSame(before, GameManager.Instance.CurrentMode);
        Assert.IsType<Mosk.GameMode.Title>(GameManager.Instance.CurrentMode);
    }

    [Fact]
    public void Without_an_app_root_the_call_just_ends()
    {
        using var host = new TestHost(host => Wiring.ProvideServices(host, new Settings()));

        FailToTitle(host);

        // The call must not create a GameManager as a side effect of asking for the title.
        Assert.True(GameManager.IsNull);
    }

    static void FailToTitle(TestHost host)
    {
        // The real link to the game, but no start-up has run to set the app id.
        host.Host.Provide<IApiGame>(new WithAppId(host.Host.Service<IApiGame>()));
        host.Host.Service<SandboxServer>().Faults.Add(new CallFault { ErrorCode = "2004", ErrorAction = "title" });
        Assert.Throws<ApiAbortException>(
            () => host.Await(() => Api.System.GetServerTimeAsync(errorHandler: new Drask.Common.Network.ApiErrorHandler())));
    }

    /// <summary>
    /// Passes everything on to the wired game except AppId, which is fixed so the call does not
    /// depend on start-up.
    /// </summary>
    sealed class WithAppId(IApiGame game) : IApiGame
    {
        public string? AppId => "mosk";
        public string? Nation => game.Nation;

        public string Localize(string key) => game.Localize(key);

        public void MoveToTitle() => game.MoveToTitle();
    }
}
