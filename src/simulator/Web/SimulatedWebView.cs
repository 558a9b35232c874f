/*
 * Fetches pages over HTTP and shows them on a sheet without a browser engine. Load, clicked links
 * and submitted forms all reach Go, which starts a numbered run of NavigateAsync; a run stops at
 * its next check once a newer one has started or the view is disposed. The run follows redirects
 * until it has a page, which Arrive keeps and shows, or a URL of another scheme, which Report
 * turns into a message or a failure. Load and Show may come in either order.
 */
using System.Drawing;
using System.Web;
using Mosk.Platform;

namespace Mosk.Simulator;

public sealed class SimulatedWebViews : IWebViews
{
    public SizeF ScreenSize => new(Scene.Size.X, Scene.Size.Y);

    public IWebView Create() => new SimulatedWebView();
}

/// <summary>Really fetches pages, and shows them on a sheet. A sheet fits its page, whatever frame was asked for.</summary>
sealed class SimulatedWebView : IWebView
{
    public const int CannotConnect = -6, TooManyRedirects = -9, UnsupportedScheme = -10;

    const int MostRedirects = 10;

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    readonly HashSet<string> _schemes = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> _headers = [];
    /// <summary>
    /// Scheme, host and port of the first request, fixed for the life of the view. Only requests to
    /// this origin carry the headers from SetHeader.
    /// </summary>
    string? _homeOrigin;
    Sheet? _sheet;
    WebPage? _page;
    int _navigation;
    bool _isDisposed;

    public event Action<string>? PageStarted;
    public event Action<int, string>? PageFinished;
    public event Action<int, string>? LoadingFailed;
    public event Action<WebViewMessage>? MessageReceived;

    /// <summary>Never raised: pages are read in the game's own process.</summary>
    public event Action? ContentProcessTerminated { add { } remove { } }

    public RectangleF Frame { get; set; }
    public bool BackKeyCloses { get; set; } = true;
    public Func<bool>? ShouldClose { get; set; }

    /// <summary>Leaves the URL of a custom scheme exactly as the page wrote it.</summary>
    public static string Resolve(Uri page, string href) =>
        Uri.TryCreate(page, href, out var url) && url.Scheme is "http" or "https" ? url.AbsoluteUri : href;

    public void AddUrlScheme(string scheme) => _schemes.Add(scheme);

    public void SetHeader(string name, string value) => _headers[name] = value;

    /// <summary>Nothing is cached.</summary>
    public void CleanCache() { }

    public void Load(string url) => Go(new(url));

    public void Show(float seconds)
    {
        if (_sheet is not null || _isDisposed)
            return;
        _sheet = Sheet.Open(SheetText.Of("sim_web_title"), AskToClose, seconds);
        // Copied once, so BackKeyCloses has to be set before Show.
        _sheet.BackKeyCloses = BackKeyCloses;
        _sheet.Body(SheetText.Of("sim_web_loading"));
        // A page that arrived before the sheet opened replaces the loading text at once; otherwise
        // Arrive does so later.
        _page?.ShowOn(_sheet, Go);
    }

    public void Dispose()
    {
        _isDisposed = true;
        _sheet?.Close();
    }

    static WebViewMessage MessageOf(string url, string scheme)
    {
        var parts = url[(scheme.Length + 1)..].Split('#')[0].Split('?', 2);
        var query = HttpUtility.ParseQueryString(parts.ElementAtOrDefault(1) ?? "");
        var args = query.AllKeys.OfType<string>().ToDictionary(name => name, name => query.GetValues(name)![^1]);
        return new(url, scheme, parts[0].Trim('/'), args);
    }

    /// <summary>
    /// Reached from the back key and the close button. Calling Dispose directly closes the view
    /// without asking ShouldClose.
    /// </summary>
    void AskToClose()
    {
        if (ShouldClose?.Invoke() ?? true)
            Dispose();
    }

    void Go(Navigation navigation) => NavigateAsync(navigation, ++_navigation).Forget();

    async Task NavigateAsync(Navigation target, int ticket)
    {
        await Wait.NextFrame();
        for (var redirects = 0; IsWanted(); redirects++)
        {
            // The first request runs with redirects at 0, so ten redirects are followed and the
            // eleventh is refused.
            if (redirects > MostRedirects)
            {
                LoadingFailed?.Invoke(TooManyRedirects, "Too many redirects");
                return;
            }
            // Checked on each round, because a redirect may also lead to a custom scheme, and that
            // ends the run as a message.
            if (!Uri.TryCreate(target.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            {
                Report(target.Url);
                return;
            }

            PageStarted?.Invoke(target.Url);
            var answer = await Request(target, address).SendAsync();
            if (answer.Status / 100 != 3 || !answer.ResponseHeaders.TryGetValue("Location", out var location))
            {
                // The view may have been disposed or sent elsewhere while the request was under
                // way, and a late answer must not replace the newer page.
                if (IsWanted())
                    Arrive(answer, address);
                return;
            }
            // 307 and 308 repeat the post with its fields; a lower status, such as 302 after a
            // login form, continues as a plain GET.
            target = new(Resolve(address, location), answer.Status >= 307 ? target.PostedFields : null);
        }

        bool IsWanted() => !_isDisposed && ticket == _navigation;
    }

    WebCall Request(Navigation target, Uri address)
    {
        var call = target.PostedFields is { } fields
            ? WebCall.PostForm(target.Url, fields, Timeout)
            : new WebCall("GET", target.Url) { Timeout = Timeout };
        // Redirects come back to NavigateAsync, so that each hop gets its own scheme check and its
        // own decision about the headers.
        call.FollowsRedirects = false;
        call.SetHeader("Accept-Language", Host.Current.App.Culture.Name);

        // The caller's headers may be credentials, and a page can link anywhere.
        var origin = address.GetLeftPart(UriPartial.Authority);
        if (origin != (_homeOrigin ??= origin))
            return call;
        foreach (var (name, value) in _headers)
            call.SetHeader(name, value);
        return call;
    }

    void Report(string url)
    {
        // Schemes match in any case, and the message carries the spelling that was registered.
        // Both spellings have the same length, which MessageOf relies on to cut the scheme off.
        if (url.Split(':', 2) is [var scheme, _] && _schemes.TryGetValue(scheme, out var registered))
            MessageReceived?.Invoke(MessageOf(url, registered));
        else
            LoadingFailed?.Invoke(UnsupportedScheme, "Unsupported scheme");
    }

    void Arrive(WebCall answer, Uri address)
    {
        if (answer.Result != WebResult.Success)
        {
            LoadingFailed?.Invoke(CannotConnect, answer.Error ?? "");
            return;
        }

        // Kept even when no sheet is open, for a later Show. The address is that of the last hop,
        // so relative links resolve correctly after redirects.
        _page = new WebPage(answer.Text, address);
        if (_sheet is not null)
            _page.ShowOn(_sheet, Go);
        PageFinished?.Invoke(answer.Status, answer.Url);
    }
}
