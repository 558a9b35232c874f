namespace Cindra;

/// <summary>What the keyed pools share: idle instances wait switched off under a root, and the pool only grows.</summary>
public abstract class ObjectPool<T>(string key, Func<T?>? constructor, Node? root) where T : class, IElement
{
    public string Key => key;

    /// <summary>How many instances are idle.</summary>
    public int Count => Queue.Count;

    private protected Queue<T> Queue { get; } = [];
    private protected Node? _root = root;

    Node Root => _root is { IsDestroyed: false } ? _root : _root = Host.Current.Scene.Add(new Node(key));

    /// <summary>
    /// The oldest idle instance, or a new one, for the caller to place and switch on. Null if none can be made.
    /// </summary>
    public T? Get()
    {
        while (Queue.TryPeek(out var oldest) && oldest.Node.IsDestroyed)
            Queue.Dequeue();
        if (Queue.Count == 0)
            Push();
        return Queue.TryDequeue(out var item) ? item : null;
    }

    public virtual void Restore(T? item)
    {
        if (item is null || item.Node.IsDestroyed)
            return;
        item.Node.SetActive(false);
        item.Node.SetParent(Root);
        if (!Queue.Contains(item))
            Queue.Enqueue(item);
    }

    public void AddCapacity(int capacity)
    {
        for (var i = 0; i < capacity; i++)
            Push();
    }

    private protected virtual void OnMade(T item) { }

    void Push()
    {
        if (constructor?.Invoke() is not { } item)
        {
            Log.Error($"ObjectPool Push Fail / {(constructor is null ? "Constructor" : "item")} is null");
            return;
        }
        item.Node.SetParent(Root);
        OnMade(item);
        Queue.Enqueue(item);
    }
}
