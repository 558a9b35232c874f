using Mosk.Platform;
using Varo.Http;
using Varo.WebView;

namespace Varo.Plenk.Service;

/// <summary>Shows a page of the platform full screen. A page answers by going to an address of <see cref="Scheme"/>.</summary>
static class PlenkPage
{
    public const string Scheme = "quolventa";

    /// <summary>Builds the page's address and logs it under the tag.</summary>
    public static string Announce(string tag, string path, Dictionary<string, object?> query)
    {
        var url = $"{PlenkConstants.Domain.Api}{path}?{query.ToQueryString()}";
        VaroLogger.Info($"{tag} Open, {url}");
        return url;
    }

    /// <summary>Waits for a message whose arguments are an answer. Closing the page is a cancellation.</summary>
    public static Task AskAsync(string url, bool backKeyCloses, Func<IReadOnlyDictionary<string, string>, bool> isAnswer)
    {
        var view = new VaroWebView();
        var screen = Host.Current.Service<IWebViews>().ScreenSize;
        view.GetWebViewComponent().BackKeyCloses = backKeyCloses;
        view.GetWebViewComponent().CleanCache();
        return view.SetFrame(0, 0, screen.Width, screen.Height)
            .AddUrlScheme(Scheme, (_, message) => isAnswer(message.Args)).LoadAndShowAsync(url);
    }

    /// <summary>Waits until the player has closed the page, in whichever way.</summary>
    public static async Task ShowAsync(string url)
    {
        try
        {
            await AskAsync(url, backKeyCloses: true, answer => answer.GetValueOrDefault("close") == "true");
        }
        catch (VaroCancelException)
        {
            // A page that is only read has nothing to cancel.
        }
    }
}
