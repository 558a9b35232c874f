namespace Drask.Network;

/// <summary>Why one attempt of a call failed.</summary>
public interface IApiError
{
    /// <summary>The server sent error headers.</summary>
    bool IsServerError { get; }

    /// <summary>The server's decimal error code, or else the name of the gRPC status.</summary>
    string Code { get; }

    /// <summary>What the server wants the client to do: "title", "home", "retry", "none" or "store".</summary>
    string Action { get; }

    string Message { get; }
    bool IsNetworkNotReachable { get; }
    bool IsTimeout { get; }
    bool IsCancel { get; }
    string StatusDetail { get; }
}
