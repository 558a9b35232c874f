using Drask.Network;
using Google.Protobuf;

namespace Drask;

static class ApiAnswers
{
    /// <summary>The response of a call that the next step cannot do without: a call that ends with none fails.</summary>
    public static async Task<TResponse> Answer<TRequest, TResponse>(this Task<IApiRequest<TRequest, TResponse>> call)
        where TRequest : class, IMessage
        where TResponse : class, IMessage
    {
        var request = await call;
        return request.Response
            ?? throw new InvalidOperationException($"{typeof(TRequest).Name} got no answer ({request.Error?.Code}).");
    }
}
