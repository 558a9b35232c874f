/*
 * Starts each provider's login in a newly booted host and pictures the chooser as soon as it has a
 * button.
 */
using Mosk.Desktop;
using Mosk.Simulator;
using Varo.Apple.Web;
using Varo.Google;

namespace Mosk.Dev;

static class SignInShots
{
    /// <summary>The account choosers of the two simulated sign-in providers.</summary>
    [Shots]
    static void Choosers(Studio studio)
    {
        Take("sheet-google", VaroGoogle.LoginAsync);
        Take("page-apple", VaroAppleWithWeb.LoginAsync);

        void Take(string name, Func<Task> signIn)
        {
            using var host = new TestHost(studio.Host with { Boot = started => Wiring.ProvideServices(started, new()) });
            // Not awaited, because no account is chosen here and the login would wait for one.
            _ = signIn();
            host.Until(() => Sheet.Top?.Buttons.Any() == true);
            studio.Take(host, name);
        }
    }
}
