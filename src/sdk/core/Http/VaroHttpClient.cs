/*
 * Sends one WebCall and collects its log on the way. The constructor logs the request, SetHeaders
 * and Timeout adjust it, and one of the three Call methods sends it. They differ in how they wait,
 * but all run through CallAsync, which passes the finished call to HandleResponse, turns failures
 * into VaroExceptions and writes the collected log. Headers and timeout must therefore be set
 * before the call.
 */
using System.Diagnostics;
using System.Text;
using static System.FormattableString;
using Level = Varo.VaroLogger.Level;

namespace Varo.Http;

/// <summary>One request, sent once. The whole exchange becomes a single log entry, with its credentials masked.</summary>
public class VaroHttpClient
{
    const int DefaultTimeoutSeconds = 10;

    readonly StringBuilder log = new("[Http]\n");
    readonly WebCall request;

    public VaroHttpClient(WebCall request)
    {
        this.request = request;
        Timeout(DefaultTimeoutSeconds);
        AppendLog(Level.Info, $"[Request] - {request.Method}\n- Url: {VaroLogMask.Url(request.Url)}\n");
        // Decoding and masking the body costs time, so both are skipped when the log level would
        // drop the result.
        if (request.Body.Length == 0 || !IsDebugLogged) return;

        var body = Encoding.UTF8.GetString(request.Body);
        if (request.ContentType == WebCall.FormType) AppendLog(Level.Debug, $"- Params: {VaroLogMask.Form(body)}\n");
        if (request.ContentType == VaroHttp.JsonType) AppendLog(Level.Debug, $"- Body: {VaroLogMask.Json(body)}\n");
    }

    static bool IsDebugLogged => VaroLogger.LogLevel >= Level.Debug;

    /// <summary>Sets the SDK's own four headers, then the given ones over them. Empty values are not sent.</summary>
    public VaroHttpClient SetHeaders<T>(IEnumerable<KeyValuePair<string, T>>? headers)
    {
        request.SetHeader("Accept-Language", VaroHttpUtil.Locale);
        request.SetHeader("x-platform", VaroUtil.Platform);
        request.SetHeader("x-app-version", VaroUtil.AppVer);
        // A new id for each SetHeaders call: the first 16 of the GUID's 32 hex digits.
        request.SetHeader("x-varo-request", Guid.NewGuid().ToString("N")[..16]);
        foreach (var (name, value) in headers ?? [])
        {
            if (value.ToParamValue() is { Length: > 0 } text) request.SetHeader(name, text);
        }

        // Logs the caller's headers, without the four set above.
        if (IsDebugLogged) AppendLog(Level.Debug, $"- Headers: {VaroLogMask.Json(headers.ToJson())}\n");
        return this;
    }

    public VaroHttpClient Timeout(int seconds)
    {
        request.Timeout = TimeSpan.FromSeconds(seconds);
        return this;
    }

    public Task<VaroHttp.Response> CallEventAsync() => CallAsync(request.SendAsync, LogPreciseTime);

    /// <summary>
    /// Awaiting the request goes through the GetAwaiter extension, which sends it.
    /// </summary>
    public Task<VaroHttp.Response> CallTaskAsync() => CallAsync(async () => await request, LogPreciseTime);

    /// <summary>
    /// The component checks for completion in OnUpdate, so the measured time includes the wait for
    /// the next update.
    /// </summary>
    public Task<VaroHttp.Response> CallComponentAsync() => CallAsync(
        () => VaroComponentFactory.AddComponent<VaroHttpClientComponent>().SetRequest(request).GetTask(),
        elapsed => AppendLog(Level.Debug, $"- Elapsed: {(long)elapsed.TotalMilliseconds} ms"));

    /// <summary>
    /// The transport result is checked before the status, which means something only when an answer
    /// arrived. A successful exchange with status 404 throws VaroHttpException, while 399 still
    /// returns a Response. As VaroHttpException derives from VaroNetworkException, a caller must
    /// catch it first to tell them apart.
    /// </summary>
    public VaroHttp.Response HandleResponse(WebCall finished)
    {
        AppendLog(Level.Info, $"[Response]\n- Code: {finished.Status}\n");
        if (finished.Result != WebResult.Success) throw new VaroNetworkException(finished);
        if (finished.Status >= 400) throw new VaroHttpException(finished);

        var text = finished.Text;
        if (IsDebugLogged)
        {
            if (finished.ResponseHeaders.Count > 0)
                AppendLog(Level.Debug, $"- Headers: {VaroLogMask.Json(finished.ResponseHeaders.ToJson())}\n");
            AppendLog(Level.Debug, text != "" ? $"- Text: {VaroLogMask.Json(text)}\n" : $"- Body: {finished.Data.Length}\n");
        }

        return new()
        {
            ResponseCode = finished.Status,
            Headers = finished.ResponseHeaders,
            Text = text,
            Data = text == "" ? finished.Data : null,
        };
    }

    internal void AppendLog(Level level, string text)
    {
        if (VaroLogger.LogLevel >= level) log.Append(text);
    }

    /// <summary>
    /// The send delegate is called inside the try, so an exception it throws at once is handled
    /// like one from its task.
    /// </summary>
    async Task<VaroHttp.Response> CallAsync(Func<Task<WebCall>> send, Action<TimeSpan> logTime)
    {
        var stopwatch = Stopwatch.StartNew();
        try
        {
            return HandleResponse(await send());
        }
        catch (Exception e)
        {
            AppendLog(Level.Warn, $"- Error: {e.GetType().FullName} / {e.Message}\n");
            // SDK exceptions, such as those of HandleResponse, pass unchanged; anything else is
            // wrapped, so callers need to catch just VaroException.
            if (e is VaroException) throw;
            throw new VaroNetworkException(e);
        }
        finally
        {
            logTime(stopwatch.Elapsed);
            // Runs on success and failure alike, after the error and the elapsed time have been
            // appended.
            VaroLogger.Info(log.ToString());
        }
    }

    void LogPreciseTime(TimeSpan elapsed) => AppendLog(Level.Info, Invariant($"- Elapsed: {elapsed.TotalMilliseconds} ms"));
}
