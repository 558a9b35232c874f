namespace Drask.Network;

/// <summary>
/// Starts a unary call on a worker thread. Starting one builds its request and hands it to the connection, which would
/// otherwise take a share of the frame that asks for it.
/// </summary>
static class WorkerCall
{
    public static AsyncUnaryCall<TResponse> Start<TResponse>(Func<AsyncUnaryCall<TResponse>> start)
    {
        var call = Task.Run(() => StartOrUnavailable(start));
        return new AsyncUnaryCall<TResponse>(
            ResponseAsync(call),
            ResponseHeadersAsync(call),
            () => call.GetAwaiter().GetResult().GetStatus(),
            () => call.GetAwaiter().GetResult().GetTrailers(),
            () => call.ContinueWith(started => started.GetAwaiter().GetResult().Dispose(),
                CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default));
    }

    static AsyncUnaryCall<TResponse> StartOrUnavailable<TResponse>(Func<AsyncUnaryCall<TResponse>> start)
    {
        try
        {
            return start();
        }
        catch (ObjectDisposedException closed)
        {
            // The main loop closed the channel in the meantime. A retry opens a new one.
            throw new RpcException(new Status(StatusCode.Unavailable, "The channel was closed before the call started.", closed));
        }
    }

    static async Task<TResponse> ResponseAsync<TResponse>(Task<AsyncUnaryCall<TResponse>> call) =>
        await (await call.ConfigureAwait(false)).ResponseAsync.ConfigureAwait(false);

    static async Task<Metadata> ResponseHeadersAsync<TResponse>(Task<AsyncUnaryCall<TResponse>> call) =>
        await (await call.ConfigureAwait(false)).ResponseHeadersAsync.ConfigureAwait(false);
}
