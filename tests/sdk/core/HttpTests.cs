/*
 * Sends requests through VaroHttp to a ScriptedServer and compares what arrived with what was
 * asked for: paths, forms, headers, redirects and the log. A request is built first and sent by
 * one of its Call methods, which Await invokes. Statuses from 400 up and failed connections
 * surface as exceptions, other answers as results. The last test uses WebCall against the sandbox
 * instead, to look at certificates.
 */
using Varo;
using Varo.Http;
using Form = System.Collections.Generic.Dictionary<string, object?>;

namespace Mosk.Tests.Sdk.Core;

public sealed class HttpTests : IDisposable
{
    readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Forms_become_escaped_paths_queries_and_bodies()
    {
        using var host = Phone.Bare();
        var url = _server.Origin;
        // A value named in braces goes into the path and is left out of the query. Escaping turns
        // ../7? into ..%2F7%3F, and a null becomes an empty value in the query.
        host.Await(VaroHttp.Get(url + "/a/{id}/b?v=1",
            new Form { ["id"] = "../7?", ["q"] = "a b", ["on"] = true, ["no"] = null }).CallEventAsync);
        host.Await(VaroHttp.Post(url + "/p", new Form { ["price"] = 1.5, ["no"] = null }).CallTaskAsync);
        // Null fields are dropped from a posted form, and one that ends up with no fields is sent
        // as dummy=dummy.
        host.Await(VaroHttp.Post(url + "/p", new Form { ["no"] = null }).CallComponentAsync);
        host.Await(VaroHttp.Patch(url + "/j", """{"a":"한"}""").CallEventAsync);
        host.Await(VaroHttp.Delete(url + "/d", new Form { ["x"] = 1 }).CallEventAsync);

        const string FormType = "application/x-www-form-urlencoded";
        Assert.Equal(
        [
            ("GET /a/..%2F7%3F/b?v=1&q=a%20b&on=true&no=", FormType, ""),
            ("POST /p", FormType, "price=1.5"),
            ("POST /p", FormType, "dummy=dummy"),
            ("PATCH /j", "application/json", """{"a":"한"}"""),
            ("DELETE /d?x=1", null, ""),
        ], _server.Requests.Select(r => (r.Line, r.Headers.GetValueOrDefault("Content-Type"), r.Body)));
        // Escaping doesn't change dots, so this value would still be a step up in the path. It is
        // refused while the request is built, before anything is sent.
        Assert.Throws<VaroException>(() => VaroHttp.Get(url + "/a/{id}", new Form { ["id"] = ".." }));
        Assert.Empty(VaroComponentFactory.HostObject.Components);
    }

    [Fact]
    public void Given_headers_replace_the_defaults_and_one_with_a_line_break_is_refused()
    {
        using var host = Phone.Bare();
        // The given x-platform replaces the default, Accept-Language keeps its own, and a header
        // with an empty value isn't sent at all.
        host.Await(
            VaroHttp.Get(_server.Origin).SetHeaders(new Form { ["x-platform"] = "Toaster", ["empty"] = "" }).CallEventAsync);

        var headers = _server.Requests[0].Headers;
        Assert.Equal(("Toaster", "en-US"), (headers["x-platform"], headers["Accept-Language"]));
        Assert.Matches("^[0-9a-f]{16}$", headers["x-varo-request"]);
        Assert.DoesNotContain("empty", headers.Keys);
        Assert.Throws<ArgumentException>(() => VaroHttp.Get(_server.Origin).SetHeaders(new Form { ["a"] = "b\r\nEvil: 1" }));
    }

    [Fact]
    public void An_error_status_keeps_its_body_and_no_answer_is_a_network_failure()
    {
        using var host = Phone.Bare();
        // These two mark the border: 399 still counts as a success, 400 is a failure.
        _server.Then(399, "fine").Then(400, "why");
        Assert.Equal("fine", host.Await(VaroHttp.Get(_server.Origin).CallEventAsync).Text);
        var refused = Assert.Throws<VaroHttpException>(() => host.Await(VaroHttp.Get(_server.Origin + "/x?y=1").CallEventAsync));
        Assert.Equal("why", refused.Text);
        // The message names the path but leaves out the query.
        Assert.StartsWith("/x, 400, Success, ", refused.Message);

        // Relies on nothing listening on port 1. Without an answer there is no status, so the code
        // is 0.
        var lost = Assert.Throws<VaroNetworkException>(() => host.Await(VaroHttp.Get("http://127.0.0.1:1/").CallEventAsync));
        Assert.Equal((WebResult.ConnectionError, 0), (lost.Result, lost.ResponseCode));
        Assert.IsType<UriFormatException>(
            Assert.Throws<VaroNetworkException>(() => host.Await(VaroHttp.Get("no url").CallEventAsync)).InnerException);
    }

    [Fact]
    public void A_redirect_takes_no_token_cookie_or_form_to_another_origin()
    {
        using var other = new ScriptedServer();
        using var host = Phone.Bare();
        // The first redirect stays on the same origin and keeps the token but sends no cookie. The
        // second leads to another origin, where the token must be gone.
        _server.Then(302, "", "Location: /moved", "Set-Cookie: a=1").Then(302, "", $"Location: {other.Origin}/away");
        host.Await(VaroHttp.Get(_server.Origin).SetHeaders(new Form { ["access_token"] = "T" }).CallEventAsync);
        Assert.Equal("T", _server.Requests[1].Headers["access_token"]);
        Assert.DoesNotContain("Cookie", _server.Requests[1].Headers.Keys);

        // Following a 307 would mean posting the form again, so across origins the caller gets the
        // 307 itself. The other server has then seen only the earlier GET.
        _server.Then(307, "", $"Location: {other.Origin}/away");
        Assert.Equal(307, host.Await(
            VaroHttp.Post(_server.Origin, new Form { ["app_secret"] = "S" }).CallEventAsync).ResponseCode);
        Assert.DoesNotContain("access_token", Assert.Single(other.Requests).Headers.Keys);
    }

    [Fact]
    public void The_debug_log_shows_an_exchange_in_one_entry_without_its_credentials()
    {
        using var host = Phone.Bare();
        _server.Then(200, """{"result_code":"000","value":[{"access_token":"HIDDEN","receipt":{"a":"HIDDEN"}}]}""");
        string[] secrets = ["app_key", "app_secret", "provider_jwt", "code", "receipt", "provider_user_srl"];
        // The explicit object? return type gives the dictionary the value type that the form
        // parameter needs.
        var form = secrets.ToDictionary(name => name, object? (_) => "HIDDEN");
        form["udid"] = "shown";
        host.Await(VaroHttp.Post(_server.Origin + "/?token=HIDDEN", form)
            .SetHeaders(new Form { ["access_token"] = "HIDDEN" }).CallEventAsync);

        // Request and response share one log entry, so a single check covers query, headers, form
        // and the nested values of the answer.
        var entry = Assert.Single(host.Log.Lines);
        Assert.DoesNotContain("HIDDEN", entry);
        Assert.Contains("udid=shown", entry);
        Assert.Contains("\"result_code\":\"000\"", entry);
    }

    [Fact]
    public void A_certificate_is_trusted_only_by_the_host_that_was_given_its_root()
    {
        using var host = new PlatformRun();
        // Even a 404 proves that the TLS connection was accepted, as the server had to answer.
        Assert.Equal(404, host.Await(new WebCall("GET", host.Sandbox.Origin + "/nothing").SendAsync).Status);
        // The new transport was given no root certificate, so the same server now fails before any
        // status.
        host.Host.Provide(new WebTransport());
        Assert.Equal(WebResult.ConnectionError, host.Await(new WebCall("GET", host.Sandbox.Origin).SendAsync).Result);
    }
}
