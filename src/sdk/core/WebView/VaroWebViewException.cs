using Mosk.Platform;

namespace Varo.WebView;

/// <summary>A page that could not be shown. Its URL is kept without the query, which may hold secrets.</summary>
public class VaroWebViewException(string url, int statusCode, string message) : VaroException($"{statusCode}, {message}")
{
    public string Url { get; } = VaroLogMask.WithoutQuery(url);

    public int StatusCode => statusCode;
}

/// <summary>A page answered with an error, whose details are the arguments of <see cref="WebViewMessage"/>.</summary>
public class VaroWebViewCustomUrlException(string url, WebViewMessage message)
    : VaroException(VaroLogMask.WithoutQuery(message.RawMessage))
{
    public string Url { get; } = VaroLogMask.WithoutQuery(url);

    public WebViewMessage WebViewMessage => message;
}
