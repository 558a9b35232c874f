using Mosk.Platform;
using static Varo.VaroLogMask;

namespace Varo.WebView;

/// <summary>Shows one page over the game until it answers through a custom URL scheme, fails or is closed.</summary>
public class VaroWebView
{
    const float ShowSeconds = 0.35f;

    // What web views report when one navigation merely supersedes another.
    const int FrameLoadInterrupted = 102, LoadCancelled = -999;

    readonly Dictionary<string, Func<string, WebViewMessage, bool>> customUrlFuncs = [];
    readonly TaskCompletionSource<WebViewMessage> source = new();
    readonly IWebView webView;
    string currentUrl = "";

    public VaroWebView()
    {
        var views = Host.Current.Service<IWebViews>();
        webView = views.Create();
        SetFrame(0, 0, views.ScreenSize.Width, views.ScreenSize.Height);
        webView.LoadingFailed += OnLoadingErrorReceived;
        webView.ContentProcessTerminated += OnWebContentProcessTerminated;
        webView.ShouldClose = OnShouldClose;
        webView.PageStarted += url => currentUrl = url;
        webView.PageFinished += OnPageFinished;
        webView.MessageReceived += OnMessageReceived;
    }

    public bool IsShow { get; set; }

    public VaroWebView SetHeaders(IReadOnlyDictionary<string, string>? headers)
    {
        foreach (var (name, value) in headers ?? new Dictionary<string, string>()) webView.SetHeader(name, value);
        return this;
    }

    /// <param name="handler">Given the current URL and a message; true makes that message the page's answer.</param>
    public VaroWebView AddUrlScheme(string scheme, Func<string, WebViewMessage, bool>? handler = null)
    {
        webView.AddUrlScheme(scheme);
        if (handler is not null) customUrlFuncs[scheme] = handler;
        return this;
    }

    public VaroWebView SetFrame(float x, float y, float width, float height)
    {
        webView.Frame = new(x, y, width, height);
        return this;
    }

    public Task<WebViewMessage> LoadAndShowAsync(string url) => RunAsync(url, showAtOnce: true);

    /// <summary>Shows the view only once a page has loaded.</summary>
    public Task<WebViewMessage> LoadedShowAsync(string url) => RunAsync(url, showAtOnce: false);

    public void Close() => webView.Dispose();

    public Task<WebViewMessage> GetTask() => source.Task;

    public IWebView GetWebViewComponent() => webView;

    async Task<WebViewMessage> RunAsync(string url, bool showAtOnce)
    {
        try
        {
            webView.Load(url);
            if (showAtOnce) Show();
            return await source.Task;
        }
        finally
        {
            Close();
        }
    }

    void Show()
    {
        IsShow = true;
        webView.Show(ShowSeconds);
    }

    void OnLoadingErrorReceived(int code, string message)
    {
        VaroLogger.Warn(
            $"[WebView] OnLoadingErrorReceived, ErrorCode: {code}, ErrorMessage: {message}, url: {WithoutQuery(currentUrl)}");
        if (code == FrameLoadInterrupted || (code == LoadCancelled && message.Contains("NSURLErrorDomain"))) return;
        source.TrySetException(new VaroWebViewException(currentUrl, code, message));
    }

    void OnWebContentProcessTerminated()
    {
        VaroLogger.Warn("[WebView] OnWebContentProcessTerminated, Url: " + WithoutQuery(currentUrl));
        source.TrySetException(new VaroWebViewException(currentUrl, -1, "WebContentProcessTerminated, Low memory"));
    }

    bool OnShouldClose()
    {
        source.TrySetException(new VaroCancelException());
        return true;
    }

    void OnPageFinished(int status, string url)
    {
        currentUrl = url;
        VaroLogger.Info($"[WebView] OnPageFinished, StatusCode:{status}, Url: {WithoutQuery(url)}");
        if (status >= 400) source.TrySetException(new VaroWebViewException(url, status, $"StatusCode: {status}"));
        else if (!IsShow) Show();
    }

    void OnMessageReceived(WebViewMessage message)
    {
        VaroLogger.Info("[WebView] OnMessageReceived, Message: " + WithoutQuery(message.RawMessage));
        try
        {
            if (HandlerAccepts(message) || PathAccepts(message)) source.TrySetResult(message);
            else VaroLogger.Warn("[WebView] Unknown Received Message, " + WithoutQuery(message.RawMessage));
        }
        catch (Exception e)
        {
            source.TrySetException(e);
        }
    }

    bool HandlerAccepts(WebViewMessage message)
    {
        if (!customUrlFuncs.TryGetValue(message.Scheme, out var handler)) return false;
        VaroLogger.Info("[WebView] Scheme, " + message.Scheme);
        return handler(currentUrl, message);
    }

    bool PathAccepts(WebViewMessage message)
    {
        if (message.Path is not { Length: > 0 } path) return false;
        VaroLogger.Info("[WebView] Path, " + path);
        if (EndsWith("cancel") || EndsWith("close")) throw new VaroCancelException();
        if (EndsWith("error") || EndsWith("fail")) throw new VaroWebViewCustomUrlException(currentUrl, message);
        return EndsWith("success");

        bool EndsWith(string word) => path.EndsWith(word, StringComparison.Ordinal);
    }
}
