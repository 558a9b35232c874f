namespace Drask.Network;

/// <summary>How one unary call ended. It has a response exactly when its status is OK.</summary>
readonly record struct CallOutcome<TResponse>(Status Status, Metadata? Headers, TResponse? Response)
    where TResponse : class, new()
{
    // The library reports a missing message only by a detail that begins so.
    const string NoMessageDetail = "Failed to deserialize response message.";

    /// <summary>Waits for the call's end, turning the library's exceptions back into a status. Needs no main loop.</summary>
    public static async Task<CallOutcome<TResponse>> ReadAsync(AsyncUnaryCall<TResponse> call)
    {
        Metadata? headers = null;
        try
        {
            headers = await call.ResponseHeadersAsync.ConfigureAwait(false);
        }
        catch (RpcException)
        {
            // No headers came. The response fails in the same way, below.
        }

        try
        {
            return new(Status.DefaultSuccess, headers, await call.ResponseAsync.ConfigureAwait(false));
        }
        catch (RpcException failure)
        {
            return failure.Status switch
            {
                { StatusCode: StatusCode.Internal, Detail: var detail, DebugException: null }
                    when detail.StartsWith(NoMessageDetail, StringComparison.Ordinal) =>
                    new(Status.DefaultSuccess, headers, new TResponse()),

                // The library's names for a connection that failed or was sent away, which a new connection may mend.
                {
                    StatusCode: StatusCode.Internal or StatusCode.ResourceExhausted,
                    DebugException: HttpRequestException or IOException,
                } status =>
                    new(new Status(StatusCode.Unavailable, status.Detail), headers, null),
                var status => new(status, headers, null),
            };
        }
    }
}
