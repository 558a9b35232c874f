using System.Diagnostics;

namespace Drask.Network;

partial class ApiBase<T>
{
    /// <summary>The real time that one attempt may take.</summary>
    internal TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The limit of a call's silent retries and, counted apart, of those that its handler orders.</summary>
    protected virtual int MaxAutoRetryCount => 3;

    /// <summary>Seconds of frame time before a silent retry.</summary>
    protected virtual int AutoRetryInterval => 2;

    /// <summary>Runs one call to its end: its attempts, its silent retries and what its error handler orders.</summary>
    /// <exception cref="ApiAbortException">
    /// The handler aborted the call, or ordered too many retries, or the call needs the session, which is closed.
    /// </exception>
    public virtual async Task<IApiRequest<TRequest, TResponse>> ExecuteAsync<TRequest, TResponse>(
        ApiRequest<TRequest, TResponse> apiRequest, AsyncUnaryCallFunc<TRequest, TResponse> asyncUnaryCallFunc,
        string serviceName, string methodName, CancellationToken ct, ApiCallOption? callOption, IApiErrorHandler? errorHandler)
        where TRequest : class, IMessage
        where TResponse : class, IMessage, new()
    {
        var apiName = $"{serviceName}:{methodName}";
        ThrowIfSessionClosed(apiRequest.RequiredGameAuthToken, apiName, "was not sent");
        ApiStartLog(apiName);
        var option = callOption ?? defaultCallOption;
        var handler = option.DisableApiErrorHandler ? null : errorHandler ?? _defaultHandler;
        var willExecute = option.DisableOnWillExecute ? null : onWillExecute;
        var didComplete = option.DisableOnDidCompplete ? null : onDidComplete;
        var startApi = option.DisableOnStartApi ? null : onStartApi;
        var endApi = option.DisableOnEndApi ? null : onEndApi;
        try
        {
            willExecute?.Invoke();
            ct.ThrowIfCancellationRequested();
            var header = CreateHeader(apiRequest, serviceName, methodName);
            var (retryCount, autoRetryCount) = (0, 0);
            while (await AttemptAsync(header) is { } error)
            {
                apiRequest.Error = error;
                ApiErrorLog(apiName, apiRequest.Request, error, header);

                // Whatever the server says of a session that it has already closed, the way back to the title is under way.
                ThrowIfSessionClosed(apiRequest.RequiredGameAuthToken, apiName, "failed");
                if (await AutoRetryErrorHandlerAsync(error, autoRetryCount, ct))
                {
                    LogInfo($"AUTO RETRY {apiName}");
                    autoRetryCount++;
                }
                else if (handler == null || !await AskForRetryAsync(handler, error, retryCount++, apiName, ct))
                {
                    break;
                }
            }

            return apiRequest;
        }
        finally
        {
            apiRequest.IsDone = true;
            didComplete?.Invoke();
        }

        async Task<IApiError?> AttemptAsync(Metadata header)
        {
            startApi?.Invoke();
            var stopwatch = Stopwatch.StartNew();
            (TResponse? Response, Metadata? Header, IApiError? Error) attempt;
            try
            {
                attempt = await ExecuteApiAsync(asyncUnaryCallFunc, apiRequest.Request, header, ct);
                stopwatch.Stop();
            }
            finally
            {
                endApi?.Invoke();
            }

            if (attempt is (Response: { } response, _, Error: null))
            {
                apiRequest.Response = response;
                ApiSuccessLog(apiName, apiRequest.Request, header, response, attempt.Header, stopwatch.ElapsedMilliseconds);
                onSuccess?.Invoke(apiRequest.Request, response, GetServerTime(attempt.Header));
            }

            return attempt.Error;
        }
    }

    void ThrowIfSessionClosed(bool needsSession, string apiName, string outcome)
    {
        if (needsSession && _isSessionClosed)
            throw new ApiAbortException($"{apiName} {outcome} on a session that the server has closed, before a new login.");
    }

    /// <summary>One attempt: either a response with its headers, or an error.</summary>
    protected virtual async Task<(TResponse? Response, Metadata? Header, IApiError? Error)> ExecuteApiAsync<TRequest, TResponse>(
        AsyncUnaryCallFunc<TRequest, TResponse> asyncUnaryCallFunc, TRequest request, Metadata header, CancellationToken ct)
        where TRequest : class, IMessage
        where TResponse : class, IMessage, new()
    {
        ct.ThrowIfCancellationRequested();

        // gRPC measures a deadline against the real clock.
        var deadline = TimeProvider.System.GetUtcNow().UtcDateTime + Timeout;
        using var call = asyncUnaryCallFunc(request, header, deadline, ct);
        var (status, responseHeader, response) = await Wait.Outside(CallOutcome<TResponse>.ReadAsync(call));
        ct.ThrowIfCancellationRequested();
        return CreateApiError(status, responseHeader) is { } error ? (null, null, error) : (response, responseHeader, null);
    }

    /// <summary>Decides on a silent retry and waits for it. True when the call is to try again now.</summary>
    protected virtual async Task<bool> AutoRetryErrorHandlerAsync(IApiError apiError, int autoRetryCount, CancellationToken ct)
    {
        if (autoRetryCount >= MaxAutoRetryCount || apiError.Code != nameof(StatusCode.Unavailable))
            return false;

        await Wait.Seconds(AutoRetryInterval, ct);
        return true;
    }

    async Task<bool> AskForRetryAsync(
        IApiErrorHandler handler, IApiError error, int retryCount, string apiName, CancellationToken ct)
    {
        switch (await handler.ExecuteAsync(error, retryCount, ct))
        {
            case ErrorHandlerResult.Retry:
                LogInfo($"RETRY {apiName}");
                if (retryCount >= MaxAutoRetryCount)
                    throw new ApiAbortException($"API Retry Count .{error.StatusDetail}");
                return true;
            case ErrorHandlerResult.Abort:
                throw new ApiAbortException($"API execution was aborted by the error handler.{error.StatusDetail}");
            case ErrorHandlerResult.Complete:
                return false;
            default:
                throw new ArgumentOutOfRangeException();
        }
    }
}
