using System.Collections.Concurrent;

namespace Varo;

/// <summary>Text callbacks under ids, for native code that can only answer with an id and a text, from any thread.</summary>
public sealed class VaroCallbackManager
{
    readonly ConcurrentDictionary<int, Action<string>> callbacks = new();
    readonly ConcurrentQueue<(int Id, string Text)> deferred = new();
    int lastId;

    public int Register(Action<string> callback)
    {
        var id = Interlocked.Increment(ref lastId);
        callbacks[id] = callback;
        return id;
    }

    public void Unregister(int id) => callbacks.TryRemove(id, out _);

    public void Defer(int id, string text) => deferred.Enqueue((id, text));

    /// <summary>Makes the deferred calls, in order, on the caller's thread.</summary>
    public void RunDeferred()
    {
        while (deferred.TryDequeue(out var call))
        {
            if (callbacks.TryGetValue(call.Id, out var callback)) callback(call.Text);
        }
    }
}
