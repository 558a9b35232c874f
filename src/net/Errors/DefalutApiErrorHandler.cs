/*
 * Sorts errors into two groups and leaves the response to the subclass. ExecuteAsync asks
 * IsRetryError, then returns the result of RetryErrorHandlerAsync or OtherErrorHandlerAsync
 * unchanged; the log methods tag their text and pass it to the logger given at construction.
 */
namespace Drask.Network;

/// <summary>A base for handlers that only tell a connection's troubles, which are worth a retry, from all other errors.</summary>
public abstract class DefalutApiErrorHandler(Action<LogLevel, string> logger) : IApiErrorHandler
{
    const string Tag = "[API_ERROR_HANDLER]";

    public virtual Task<ErrorHandlerResult> ExecuteAsync(IApiError error, int retryCount, CancellationToken cancellationToken) =>
        IsRetryError(error, retryCount)
            ? RetryErrorHandlerAsync(error, retryCount, cancellationToken)
            : OtherErrorHandlerAsync(error, retryCount, cancellationToken);

    /// <summary>
    /// Ignores retryCount, so a subclass that wants a limit must set it here or in its retry
    /// handler. An Unavailable status while the network is reachable counts as another error.
    /// </summary>
    protected virtual bool IsRetryError(IApiError error, int retryCount) => error.IsTimeout || error.IsNetworkNotReachable;

    protected abstract Task<ErrorHandlerResult> RetryErrorHandlerAsync(
        IApiError error, int retryCount, CancellationToken cancellationToken);

    protected abstract Task<ErrorHandlerResult> OtherErrorHandlerAsync(
        IApiError error, int retryCount, CancellationToken cancellationToken);

    protected virtual void LogInfo(string msg) => logger(LogLevel.Info, $"{Tag} {msg}");

    protected virtual void LogError(string msg) => logger(LogLevel.Error, $"{Tag} {msg}");

    protected virtual void LogDebug(string msg) => logger(LogLevel.Info, $"{Tag} {msg}");
}
