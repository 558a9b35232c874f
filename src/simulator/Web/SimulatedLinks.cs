using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>
/// Shows the address that a phone would leave the game for. A page of the sandbox is really shown, on a sheet, because the
/// desktop's own browser would not trust its certificate.
/// </summary>
public sealed class SimulatedLinks : IExternalLinks
{
    public void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var url) && url is { Scheme: "https", IsLoopback: true })
            Browse(address);
        else
            Tell(SheetText.Of("sim_link_body", address));
    }

    static void Browse(string address)
    {
        var view = new SimulatedWebView();
        view.LoadingFailed += (code, _) =>
        {
            view.Dispose();

            // A link to an app's own scheme just leads back to the game.
            if (code != SimulatedWebView.UnsupportedScheme)
                Tell(SheetText.Of("sim_link_failed"));
        };
        view.Load(address);
        view.Show(Sheet.EnterSeconds);
    }

    static void Tell(string text) => Sheet.ChooseAsync(SheetText.Of("sim_link_title"), text).Forget();
}
