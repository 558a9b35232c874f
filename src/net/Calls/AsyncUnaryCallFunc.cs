namespace Drask.Network;

/// <summary>Starts one attempt of an RPC; the shape of a generated client's asynchronous methods.</summary>
public delegate AsyncUnaryCall<TResponse> AsyncUnaryCallFunc<in TRequest, TResponse>(
    TRequest request, Metadata headers, DateTime? deadline, CancellationToken ct);
