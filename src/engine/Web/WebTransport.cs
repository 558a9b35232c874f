/*
 * Sends a WebCall through one of two HTTP clients, chosen by whether the address is loopback, and
 * writes the outcome back into the call. SendAsync sets the time limit and has FollowAsync fetch
 * the response, which walks the redirects itself and builds a new request for each hop. The body
 * is then taken whole or, for a call with a stall time-out, piece by piece in DownloadAsync.
 * Network failures end up in Result and Error instead of reaching the caller as exceptions.
 */
using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Mosk.Engine;

/// <summary>Carries a host's web calls. Provide one to trust a server on loopback.</summary>
public sealed class WebTransport : IDisposable
{
    const int MostRedirects = 10;
    /// <summary>
    /// 256 MiB. The clients enforce it on buffered answers, DownloadAsync on streamed ones.
    /// </summary>
    const int LargestAnswer = 256 << 20;

    // Any other header may be a credential, which is for the server that it was addressed to.
    static readonly string[] HeadersForAnyOrigin = ["Accept-Language", "User-Agent"];

    readonly HttpClient _remote, _loopback;

    public WebTransport() : this(null) { }

    /// <param name="loopbackRootPath">A PEM file with the root certificate of loopback servers, and of no others.</param>
    public WebTransport(string? loopbackRootPath)
    {
        _remote = Client(new SocketsHttpHandler());
        _loopback = Client(new SocketsHttpHandler { UseProxy = false, SslOptions = Trusting(loopbackRootPath) });
    }

    public void Dispose()
    {
        _remote.Dispose();
        _loopback.Dispose();
    }

    internal async Task SendAsync(WebCall call, CancellationToken ct)
    {
        // The caller's cancellation and the time-out both surface as OperationCanceledException
        // below; WebCall.SendAsync afterwards checks the caller's own token to tell them apart.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        if ((IsDownload(call) ? call.StallTimeout : call.Timeout) is { Ticks: > 0 } patience)
            limit.CancelAfter(patience);
        try
        {
            using var response = await FollowAsync(call, limit.Token);
            call.Data = IsDownload(call)
                ? await DownloadAsync(call, response.Content, limit)
                : await response.Content.ReadAsByteArrayAsync(limit.Token);
            // Set only once the body is in, so a call that breaks off midway keeps status 0. A 404
            // counts as Success but also gets an Error text.
            call.Status = (int)response.StatusCode;
            call.Result = WebResult.Success;
            if (call.Status >= 400) call.Error = $"HTTP/{response.Version} {call.Status} {response.ReasonPhrase}";
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                call.ResponseHeaders[name] = values.ToString();
        }
        catch (OperationCanceledException)
        {
            (call.Result, call.Error) = (WebResult.ConnectionError, "Request timeout");
        }
        catch (InvalidDataException e)
        {
            (call.Result, call.Error) = (WebResult.DataProcessingError, e.Message);
        }
        catch (IOException e)
        {
            (call.Result, call.Error) = (WebResult.ConnectionError, e.Message);
        }
        catch (HttpRequestException e)
        {
            // The innermost exception names the actual cause, such as a refused connection, where
            // the outer one may only say that sending failed.
            call.Error = e.GetBaseException().Message;
            call.Result = e.HttpRequestError switch
            {
                HttpRequestError.InvalidResponse or HttpRequestError.HttpProtocolError => WebResult.ProtocolError,
                HttpRequestError.ConfigurationLimitExceeded => WebResult.DataProcessingError,
                _ => WebResult.ConnectionError,
            };
        }
    }

    static bool IsDownload(WebCall call) => call.StallTimeout > TimeSpan.Zero;

    /// <summary>Reads the body piece by piece; each piece starts the stall time-out afresh.</summary>
    static async Task<byte[]> DownloadAsync(WebCall call, HttpContent content, CancellationTokenSource limit)
    {
        await using var body = await content.ReadAsStreamAsync(limit.Token);
        using var data = new MemoryStream();
        var piece = new byte[16 << 10];
        while (await body.ReadAsync(piece, limit.Token) is > 0 and var count)
        {
            // Checked before the piece is stored, so the buffer never grows past the limit.
            if (data.Length + count > LargestAnswer)
                throw new InvalidDataException("The answer is too large.");
            data.Write(piece, 0, count);
            call.ReceivedBytes = data.Length;
            // Without a Content-Length the division gives null and the progress stays 0; 16384 of
            // 65536 bytes gives 0.25.
            call.Progress = (float)data.Length / content.Headers.ContentLength ?? 0;
            limit.CancelAfter(call.StallTimeout);
        }

        return data.ToArray();
    }

    static HttpClient Client(SocketsHttpHandler handler)
    {
        handler.UseCookies = false;
        // FollowAsync must see each redirect itself to decide on headers, body and client, so the
        // handler may not follow any.
        handler.AllowAutoRedirect = false;
        handler.AutomaticDecompression = DecompressionMethods.All;
        // The client's own time-out is off because SendAsync applies a limit per call through the
        // token.
        return new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestAnswer };
    }

    /// <summary>
    /// With a file, its certificates replace the system's roots for the loopback client; without
    /// one, the default validation applies.
    /// </summary>
    static SslClientAuthenticationOptions Trusting(string? rootPath)
    {
        if (rootPath is null)
            return new();
        var policy =
            new X509ChainPolicy { TrustMode = X509ChainTrustMode.CustomRootTrust, RevocationMode = X509RevocationMode.NoCheck };
        policy.CustomTrustStore.ImportFromPemFile(rootPath);
        return new() { CertificateChainPolicy = policy };
    }

    async Task<HttpResponseMessage> FollowAsync(WebCall call, CancellationToken ct)
    {
        var first = new Uri(call.Url);
        var (url, method) = (first, call.Method);
        // Ten redirects make at most eleven requests; if the eleventh is also answered by a
        // redirect to follow, the loop ends in the exception, which SendAsync reports as
        // ProtocolError.
        for (var redirects = 0; redirects <= MostRedirects; redirects++)
        {
            using var request = Request(call, method, url, SameOrigin(first, url));
            // A download returns at the headers, so that its body can be read in pieces under the
            // stall time-out.
            var upTo = IsDownload(call) ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead;
            var response = await (url.IsLoopback ? _loopback : _remote).SendAsync(request, upTo, ct);
            var status = (int)response.StatusCode;
            if (!call.FollowsRedirects || status is not (301 or 302 or 303 or 307 or 308)) return response;
            if (response.Headers.Location is not { } location) return response;

            // A relative location is resolved against the current hop, not the first address.
            url = new Uri(url, location);
            // 301, 302 and 303 go on as GET, while 307 and 308 keep the current method. A POST
            // that became GET stays GET through a later 307.
            if (status < 307) method = "GET";
            var staysSecure = url.Scheme == Uri.UriSchemeHttps || url.Scheme == first.Scheme;
            var leaksBody = method == call.Method && call.Body.Length > 0 && !SameOrigin(first, url);
            // A redirect from https to http, or one that would carry the body to another origin,
            // is not followed: the caller gets the 3xx answer itself.
            if (!staysSecure || leaksBody) return response;
            response.Dispose();
        }

        throw new HttpRequestException(HttpRequestError.HttpProtocolError, "Redirect limit exceeded");
    }

    static HttpRequestMessage Request(WebCall call, string method, Uri url, bool toFirstOrigin)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), url);
        // A redirect that changed the method drops the body. A content type alone still creates an
        // empty content, since that header needs one to hang on.
        if (method == call.Method && (call.Body.Length > 0 || call.ContentType is not null))
        {
            request.Content = new ByteArrayContent(call.Body);
            if (call.ContentType is { } type) request.Content.Headers.ContentType = new(type);
        }

        foreach (var (name, value) in call.Headers)
        {
            if (!toFirstOrigin && !HeadersForAnyOrigin.Contains(name, StringComparer.OrdinalIgnoreCase)) continue;
            // Request headers refuse content headers such as Content-Type. Those go to the
            // content, replacing the value set from ContentType, and are dropped when there is no
            // content.
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            request.Content?.Headers.Remove(name);
            request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <summary>
    /// Uri fills in the scheme's default port, so an address that spells out 443 for https matches
    /// one that omits it.
    /// </summary>
    static bool SameOrigin(Uri a, Uri b) => (a.Scheme, a.Host, a.Port) == (b.Scheme, b.Host, b.Port);
}
