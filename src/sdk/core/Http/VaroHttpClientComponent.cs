namespace Varo.Http;

/// <summary>Lives on the SDK's host object for the length of one request.</summary>
public sealed class VaroHttpClientComponent : Component
{
    readonly TaskCompletionSource<WebCall> source = new();
    Task<WebCall>? request;

    public VaroHttpClientComponent SetRequest(WebCall call)
    {
        request = call.SendAsync();
        return this;
    }

    public Task<WebCall> GetTask() => source.Task;

    protected override void OnUpdate()
    {
        if (request is not { IsCompleted: true }) return;
        Destroy();
        source.SetFromTask(request);
    }
}
