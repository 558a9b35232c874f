using System.Drawing;

namespace Mosk.Platform;

/// <summary>Makes web views.</summary>
public interface IWebViews
{
    /// <summary>The size of the screen, in the units of <see cref="IWebView.Frame"/>.</summary>
    SizeF ScreenSize { get; }

    IWebView Create();
}

/// <summary>One web page over the game. Events arrive on the main loop; disposing removes the view.</summary>
public interface IWebView : IDisposable
{
    RectangleF Frame { get; set; }

    /// <summary>Whether the back key asks the view to close. On by default.</summary>
    bool BackKeyCloses { get; set; }

    /// <summary>Asked when the player wants to close the view, which stays on a false answer.</summary>
    Func<bool>? ShouldClose { get; set; }

    event Action<string>? PageStarted;

    /// <summary>A page arrived: its HTTP status and its URL.</summary>
    event Action<int, string>? PageFinished;

    /// <summary>No page arrived: an error code and a message.</summary>
    event Action<int, string>? LoadingFailed;

    event Action? ContentProcessTerminated;

    /// <summary>The page navigated to a scheme registered with <see cref="AddUrlScheme"/>.</summary>
    event Action<WebViewMessage>? MessageReceived;

    void AddUrlScheme(string scheme);

    void SetHeader(string name, string value);

    void CleanCache();

    void Load(string url);

    /// <summary>Fades the view in from the bottom edge.</summary>
    void Show(float seconds);
}

/// <summary>A page's navigation to a custom scheme. The path of "varo://success?a=1" is "success".</summary>
public sealed record WebViewMessage(string RawMessage, string Scheme, string? Path, IReadOnlyDictionary<string, string> Args);
