namespace Drask.Network;

/// <summary>What a server call returns. It succeeded exactly when <see cref="Response"/> is present.</summary>
public interface IApiRequest<out TRequest, out TResponse>
    where TRequest : class, IMessage
    where TResponse : class, IMessage
{
    bool IsDone { get; }

    /// <summary>The id that the caller asked for; a generated one is not written back.</summary>
    string? RequestId { get; }

    TRequest Request { get; }
    TResponse? Response { get; }

    /// <summary>The error of the last failed attempt, which a later success leaves in place.</summary>
    IApiError? Error { get; }

    bool RequiredGameAuthToken { get; }
    bool RequiredMasterVersion { get; }

    /// <summary>The call carries a request id, so that the server can repeat its answer to a retry.</summary>
    bool EnableResponseCache { get; }

    bool EnableRequestSignature { get; }
}
