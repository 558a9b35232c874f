/*
 * Checks when the HTTP cache answers from its store, when it asks the server and what it keeps. A
 * ScriptedServer gives queued answers in order, so the returned text and the number of requests
 * show which way a Get went. Start creates a host and initializes the cache, which has to happen
 * before GetAsync and again after a restart. Bodies lie in files named by a running number, beside
 * a metadata.json that is there once a host has closed.
 */
using Varo;
using Varo.Http;
using static Varo.Http.VaroHttpCache;

namespace Mosk.Tests.Sdk.Core;

public sealed class HttpCacheTests : IDisposable
{
    const string ETag = "ETag: v1", ForAnHour = "Cache-Control: max-age=3600";

    readonly ScriptedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_stored_body_is_served_while_fresh_and_revalidated_after_a_restart()
    {
        using var host = Start();
        _server.Then(200, "one", ETag, ForAnHour).Then(304, "", ForAnHour).Then(200, "other", "ETag: v2", ForAnHour);
        Assert.Equal(("one", true), Get(host));
        Assert.Equal(("one", false), Get(host));
        Assert.Single(_server.Requests);

        host.Restart();
        Assert.Throws<VaroException>(() => Get(host));
        host.Await(InitializeAsync);
        // This policy asks the server once per run even though the body is still fresh. The first
        // call gets the 304; the second is served from the store, or it would have received
        // "other".
        Assert.Equal(("one", false), Get(host, Policy.AppStartFirstHttp));
        Assert.Equal(("one", false), Get(host, Policy.AppStartFirstHttp));
        Assert.Equal("v1", _server.Requests[1].Headers["If-None-Match"]);

        host.Skip(TimeSpan.FromHours(2));
        Assert.Equal(("other", true), Get(host));
        // The new body took number 2 and file 1 is gone. The cache size of 5 is the length of
        // "other".
        Assert.Equal(["2", "metadata.json"], Files(host));
        Assert.Equal((1, 5), (GetCacheCount(), GetCacheSize()));
    }

    /// <summary>
    /// Without an ETag the server is asked again, even with a max-age or a Last-Modified. An
    /// Expires in the past makes an entry stale despite its max-age, and so does an Age of 4000
    /// against 3600 seconds; an unreadable Expires leaves the max-age in force. Where a second
    /// request is made, it gets the server's unscripted empty success.
    /// </summary>
    [Theory]
    [InlineData(true, ETag, "Expires: Fri, 01 Jan 2100 00:00:00 GMT")]
    [InlineData(true, ETag, ForAnHour, "Expires: never")]
    [InlineData(false, ETag, ForAnHour, "Expires: Thu, 01 Jan 2015 00:00:00 GMT")]
    [InlineData(false, ETag, ForAnHour, "Age: 4000", "Date: Tue, 10 Mar 2015 00:00:00 GMT")]
    [InlineData(false, ForAnHour, "Last-Modified: Thu, 01 Jan 2015 00:00:00 GMT")]
    [InlineData(false, ETag, "Cache-Control: max-age=3600, Must-Revalidate")]
    [InlineData(false, ETag, "Cache-Control: no-store, max-age=3600")]
    [InlineData(false, ForAnHour)]
    public void The_headers_decide_whether_the_server_is_asked_again(bool isFresh, params string[] headers)
    {
        using var host = Start();
        _server.Then(200, "body", headers);
        Get(host);
        Get(host);
        Assert.Equal(isFresh ? 1 : 2, _server.Requests.Count);
    }

    [Fact]
    public void A_lost_body_is_fetched_again_unconditionally_but_only_once()
    {
        using var host = Start();
        // The first Get takes 200. With its body deleted, the next one gets 304, has nothing to
        // serve and asks without If-None-Match, which brings "again". After the second deletion
        // both the conditional and the unconditional request get 304, so the call fails after five
        // requests instead of looping.
        _server.Then(200, "one", ETag).Then(304).Then(200, "again", ETag).Then(304).Then(304);
        Get(host);
        File.Delete(Path.Combine(Folder(host), "1"));
        Assert.Equal(("again", true), Get(host));
        Assert.DoesNotContain("If-None-Match", _server.Requests[2].Headers.Keys);

        File.Delete(Path.Combine(Folder(host), "2"));
        Assert.Equal(304, Assert.Throws<VaroHttpException>(() => Get(host)).ResponseCode);
        Assert.Equal(5, _server.Requests.Count);
    }

    [Fact]
    public void Callers_share_a_request_and_its_failure_and_a_failure_leaves_the_store_as_it_was()
    {
        using var host = Start();
        _server.Then(200, "one", ETag).Then(503).Then(304);
        Get(host);
        // Both start before either is awaited, so they share the 503. Sent separately, the second
        // would have taken the 304 and succeeded.
        var (first, second) = (GetAsync(_server.Origin + "/", Policy.Http), GetAsync(_server.Origin + "/", Policy.Http));
        Assert.Throws<VaroHttpException>(() => host.Await(() => first));
        Assert.Throws<VaroHttpException>(() => host.Await(() => second));
        Assert.Equal(("one", false), Get(host));

        // The second round shows that the first failure left nothing behind to block the same
        // address; the limit turns a hang into a failure.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Throws<UriFormatException>(() => host.Await(() => GetAsync("no url"), seconds: 5));
    }

    /// <summary>
    /// Both limits hold three entries, since each body has 4 bytes and 12 / 4 = 3. Storing c evicts
    /// the expired file 3. Storing d evicts b, file 2, because a was read again after b was stored.
    /// </summary>
    [Theory]
    [InlineData(VaroHttpSetup.VaroHttpCacheMaxCount, "3")]
    [InlineData(VaroHttpSetup.VaroHttpCacheMaxSize, "12")]
    public void Expired_entries_are_evicted_first_and_then_the_least_recently_used(string limit, string value)
    {
        using var host = Start((limit, value));
        Store("a", ForAnHour);
        Store("b", ForAnHour);
        Store("stale", "Cache-Control: no-cache");
        Get(host, path: "a");
        Store("c", ForAnHour);
        Assert.Equal(["1", "2", "4"], Files(host));
        Store("d", ForAnHour);
        Assert.Equal(["1", "4", "5"], Files(host));

        void Store(string path, string control)
        {
            _server.Then(200, "four", ETag, control);
            Get(host, path: path);
            // Moves the clock on so that the entries differ in their time of last use.
            host.Skip(TimeSpan.FromMinutes(1));
        }
    }

    /// <summary>
    /// The flag tells whether the index on disk holds the new entry after one more restart. For
    /// "null" and for a repeated url it is expected not to, though the cache still works within the
    /// run.
    /// </summary>
    [Theory]
    [InlineData("{ broken", true)]
    [InlineData("null", false)]
    [InlineData("""{"items":[{"url":"a"},{"url":"a"}]}""", false)]
    [InlineData("""{"lastIndex":2,"cachedSize":3,"items":[{"index":1,"url":"gone","contentLength":3}]}""", true)]
    public void A_damaged_index_leaves_an_empty_cache_that_works(string index, bool isRewritten)
    {
        using var host = Start();
        var file = Path.Combine(Folder(host), "metadata.json");
        // Written while the host is down, so that the closing host can't replace it with its own
        // index.
        host.Restart(whileClosed: () => File.WriteAllText(file, index));
        host.Await(InitializeAsync);
        Assert.Equal((0, 0), (GetCacheCount(), GetCacheSize()));

        _server.Then(200, "one", ETag);
        Get(host);
        host.Restart();
        Assert.Equal(isRewritten, File.ReadAllText(file).Contains("\"contentLength\":3,\"eTag\":\"v1\",\"lastAccess\":"));
    }

    static TestHost Start(params (string, string)[] settings)
    {
        var host = Phone.Bare(settings);
        host.Await(InitializeAsync);
        return host;
    }

    static string Folder(TestHost host) => Path.Combine(host.DataFolder, "Varo", "Http");

    static IEnumerable<string?> Files(TestHost host) => Directory.GetFiles(Folder(host)).Select(Path.GetFileName).Order();

    (string Text, bool IsUpdated) Get(TestHost host, Policy policy = Policy.Default, string path = "")
    {
        var result = host.Await(() => GetAsync($"{_server.Origin}/{path}", policy));
        return (result.GetTextData(), result.IsUpdated);
    }
}
