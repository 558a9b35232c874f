namespace Drask.Network;

/// <summary>The record of one call: a wrapper prepares it and the call machinery fills in the outcome.</summary>
public sealed class ApiRequest<TRequest, TResponse> : IApiRequest<TRequest, TResponse>
    where TRequest : class, IMessage
    where TResponse : class, IMessage
{
    public bool IsDone { get; set; }
    public string? RequestId { get; set; }
    public required TRequest Request { get; set; }
    public TResponse? Response { get; set; }
    public IApiError? Error { get; set; }
    public bool RequiredGameAuthToken { get; set; }
    public bool RequiredMasterVersion { get; set; }
    public bool EnableResponseCache { get; set; }
    public bool EnableRequestSignature { get; set; }
}
