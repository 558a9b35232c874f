namespace Drask.Network;

public enum ErrorHandlerResult
{
    Retry,

    /// <summary>The call ends with an <see cref="ApiAbortException"/>.</summary>
    Abort,

    /// <summary>The call returns its record, with the error and no response.</summary>
    Complete,
}

/// <summary>Decides what becomes of a failed attempt. It may take as long as it likes; the call waits.</summary>
public interface IApiErrorHandler
{
    /// <param name="retryCount">How many retries a handler has already ordered in this call.</param>
    Task<ErrorHandlerResult> ExecuteAsync(IApiError error, int retryCount, CancellationToken cancellationToken);
}
