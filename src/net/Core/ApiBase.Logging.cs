/*
 * Writes the log lines for the start, success and failure of a call. The Api...Log methods get
 * their text from the Create...Log methods and pass it to LogInfo or LogError, which add the [API]
 * prefix, so a subclass can change the wording, the output or the error filter separately.
 */
namespace Drask.Network;

partial class ApiBase<T>
{
    public virtual void LogError(string msg) => Log.Error($"[API]ERROR {msg}");

    public virtual void LogInfo(string msg) => Log.Info($"[API] {msg}");

    public virtual void LogDebug(string msg) => Log.Info($"[API] {msg}");

    protected virtual void ApiStartLog(string apiName) => LogInfo($"START {apiName}");

    protected virtual void ApiSuccessLog(string apiName, IMessage request, Metadata requestHeader, IMessage response,
        Metadata? responseHeader, long elapsedMilliseconds) =>
        LogInfo(CreateSuccessLog(apiName, request, requestHeader, response, responseHeader, elapsedMilliseconds));

    /// <summary>
    /// The default text reads just the cached flag from the response headers. An override that
    /// prints requestHeader would expose the auth token.
    /// </summary>
    protected virtual string CreateSuccessLog(string apiName, IMessage request, Metadata requestHeader, IMessage response,
        Metadata? responseHeader, long elapsedMilliseconds) =>
        $"SUCCESS {apiName} time:[ {elapsedMilliseconds} ms ] IsResponseCache:[ {IsResponseCache(responseHeader)} ]";

    protected virtual void ApiErrorLog(string apiName, IMessage request, IApiError apiError, Metadata header)
    {
        if (IsOutputApiErrorLog(apiError))
            LogError(CreateErrorLog(apiName, request, apiError, header));
    }

    protected virtual bool IsOutputApiErrorLog(IApiError? apiError) => apiError != null;

    /// <summary>
    /// The channel's state is read while the line is built, so it may differ from the state when
    /// the attempt failed.
    /// </summary>
    protected virtual string CreateErrorLog(string apiName, IMessage request, IApiError apiError, Metadata header) =>
        $"{apiName} {apiError} ChannelState:[ {GetChannel().State} ]";
}
