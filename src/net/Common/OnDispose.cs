namespace Drask.Common;

/// <summary>Runs a callback when it is disposed, once.</summary>
public sealed class OnDispose(Action callback) : IDisposable
{
    Action? _callback = callback;

    public void Dispose() => Interlocked.Exchange(ref _callback, null)?.Invoke();
}
