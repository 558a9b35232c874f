namespace Drask.Common.Network;

partial class Api
{
    /// <summary>The fixed flags of an RPC's call records.</summary>
    [Flags]
    enum Uses
    {
        Nothing = 0,
        AuthToken = 1,
        MasterVersion = 2,
        ResponseCache = 4,
        Session = AuthToken | MasterVersion,
    }

    /// <summary>One RPC as the wrappers call it.</summary>
    /// <param name="pick">Asked at every attempt, so that an attempt after a shutdown runs on the new channel.</param>
    sealed class Rpc<TRequest, TResponse>(
        string serviceName, string label, Uses uses, Func<Api, AsyncUnaryCallFunc<TRequest, TResponse>> pick)
        where TRequest : class, IMessage
        where TResponse : class, IMessage, new()
    {
        public Task<IApiRequest<TRequest, TResponse>> CallAsync(TRequest request,
            CancellationToken ct, ApiCallOption? callOption, IApiErrorHandler? errorHandler, string? requestId = null)
        {
            var apiRequest = new ApiRequest<TRequest, TResponse>
            {
                Request = request,
                RequestId = requestId,
                RequiredGameAuthToken = uses.HasFlag(Uses.AuthToken),
                RequiredMasterVersion = uses.HasFlag(Uses.MasterVersion),
                EnableResponseCache = uses.HasFlag(Uses.ResponseCache),
            };
            return Instance.ExecuteAsync(apiRequest, Start, serviceName, label, ct, callOption, errorHandler);
        }

        // The client is picked here, since the channel belongs to the main loop; the call starts on a worker thread.
        AsyncUnaryCall<TResponse> Start(TRequest request, Metadata headers, DateTime? deadline, CancellationToken ct)
        {
            var send = pick(Instance);
            return WorkerCall.Start(() => send(request, headers, deadline, ct));
        }
    }
}
