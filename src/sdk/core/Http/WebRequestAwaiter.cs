/*
 * Lets a WebCall be awaited directly by passing each awaiter call on to the task of its sending.
 */
using System.Runtime.CompilerServices;

namespace Varo.Http;

/// <summary>Awaits a request that has been sent, and yields it.</summary>
public readonly struct WebRequestAwaiter(Task<WebCall> asyncOp) : ICriticalNotifyCompletion
{
    public bool IsCompleted => asyncOp.IsCompleted;

    public void OnCompleted(Action continuation) => asyncOp.GetAwaiter().OnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) => asyncOp.GetAwaiter().UnsafeOnCompleted(continuation);

    /// <summary>
    /// Rethrows the task's own exception, not an AggregateException around it.
    /// </summary>
    public WebCall GetResult() => asyncOp.GetAwaiter().GetResult();
}
