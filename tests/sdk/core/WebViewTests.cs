/*
 * Opens a VaroWebView on a scripted local server inside a simulated platform run, and checks how
 * the visit ends and what the user gets to see. Each test first queues the server's answers with
 * Then, which are served in that order, then starts the view and lets the PlatformRun work until
 * the view's task is done. Sheet.Top tells whether a view is showing.
 */
using Mosk.Platform;
using Mosk.Simulator;
using Varo;
using Varo.WebView;

namespace Mosk.Tests.Sdk.Core;

public sealed class WebViewTests : IDisposable
{
    readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(302, "app://pay/success?key=HIDDEN", null)]
    [InlineData(302, "app://cancel?accept=1", null)]
    [InlineData(302, "app://window/close", typeof(VaroCancelException))]
    [InlineData(302, "app://fail?key=HIDDEN", typeof(VaroWebViewCustomUrlException))]
    [InlineData(302, "file:///etc/passwd", typeof(VaroWebViewException))]
    [InlineData(302, "http://127.0.0.1:1/?key=HIDDEN", typeof(VaroWebViewException))]
    [InlineData(404, "", typeof(VaroWebViewException))]
    public void Every_ending_closes_the_view_and_tells_no_query(int status, string location, Type? failure)
    {
        using var host = new PlatformRun();
        _server.Then(status, "", $"Location: {location}");
        // Of these rows only cancel?accept=1 makes the callback return true, and it ends without
        // an exception although its address says cancel. For pay/success the callback returns
        // false, and the load succeeds all the same.
        var view = new VaroWebView().AddUrlScheme("app", (_, message) => message.Args.ContainsKey("accept"));
        var thrown = Record.Exception(() => host.Await(() => view.LoadAndShowAsync(_server.Origin + "/?key=HIDDEN")));

        Assert.Equal(failure, thrown?.GetType());
        Assert.Null(Sheet.Top);
        // The opening address carries HIDDEN as well, so the 404 row, which has no redirect, can
        // fail here too.
        Assert.DoesNotContain("HIDDEN",
            $"{thrown?.Message} {(thrown as VaroWebViewException)?.Url} {string.Concat(host.Log.Lines)}");
    }

    [Fact]
    public void A_page_shows_its_text_follows_its_links_and_submits_its_form()
    {
        using var host = new PlatformRun();
        _server.Then(200, """<h1>Terms</h1><script>hidden()</script><p>Be <b>kind</b> &amp; merge.</p><a href="next">Next</a>""")
            .Then(200, """
                <a href="app://unknown">Nowhere</a>
                <form action="app://success"><input type="hidden" name="who" value="a b">
                <label><input type="checkbox" name="day" value="Y" checked> By day</label>
                <label><input type="checkbox" name="night" value="Y"> By night</label>
                <button name="link" value="agree">Agree</button><button name="link" value="no">Refuse</button></form>
                """);
        var view = new VaroWebView().AddUrlScheme("app").SetHeaders(new Dictionary<string, string> { ["x-who"] = "me" });
        view.GetWebViewComponent().BackKeyCloses = false;
        var answer = view.LoadedShowAsync(_server.Origin + "/pages/first");
        Assert.Null(Sheet.Top);

        host.Until(() => host.Texts.Contains("Be kind & merge."));
        Assert.DoesNotContain("hidden()", host.Texts);
        // BackKeyCloses is false, so Back has to leave the page open for the click on Next.
        host.Back();
        host.Click(answer, "Next");
        host.Click(answer, "Nowhere");
        host.Until(() => host.Log.Has("Unknown Received Message, app://unknown"));
        host.Click(answer, "Agree");

        WebViewMessage message = host.Await(() => answer);
        // The unticked night box is left out, and of the two buttons only the pressed one adds its
        // value.
        Assert.Equal(new Dictionary<string, string> { ["who"] = "a b", ["day"] = "Y", ["link"] = "agree" }, message.Args);
        Assert.Equal(("GET /pages/next", "me"), (_server.Requests[1].Line, _server.Requests[1].Headers["x-who"]));
    }
}
