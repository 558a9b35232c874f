namespace Drask.Master.Cache;

/// <summary>
/// A fixed number of entries, of which the least recently used makes room for a new one. List nodes are recycled, so a cache in
/// steady use allocates nothing. For one thread.
/// </summary>
public class LRUCache<TKey, TValue> where TKey : notnull
{
    // Most recently used first.
    readonly LinkedList<(TKey key, TValue value)> _order = [];
    Dictionary<TKey, LinkedListNode<(TKey key, TValue value)>> _entries;
    Stack<LinkedListNode<(TKey key, TValue value)>> _recycleNode;
    Action<TValue>? _onRemoveCache;

    public LRUCache() : this(16, null, null) { }

    /// <param name="onRemoveCache">
    /// Told of each value that is evicted, removed or cleared, but not of one that is replaced.
    /// </param>
    public LRUCache(int capacity, Action<TValue>? onRemoveCache, IEqualityComparer<TKey>? comparer) =>
        Initialize(capacity, onRemoveCache, comparer);

    public int Capacity { get; private set; }

    public int Count => _entries.Count;

    public virtual void Add(TKey key, TValue value)
    {
        if (!_entries.TryGetValue(key, out var node))
        {
            node = CreateNode();
            if (IsCapacityFull())
                RemoveTail();
            _entries.Add(key, node);
        }

        node.Value = (key, value);
        MoveToHead(node);
    }

    /// <summary>A hit makes the entry the most recently used.</summary>
    public virtual bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!_entries.TryGetValue(key, out var node))
        {
            value = default;
            return false;
        }

        MoveToHead(node);
        value = node.Value.value;
        return true;
    }

    /// <summary>Does not count as a use.</summary>
    public bool ContainsKey(TKey key) => _entries.ContainsKey(key);

    public bool Remove(TKey key)
    {
        if (!_entries.Remove(key, out var node))
            return false;

        ReleaseNode(node);
        return true;
    }

    public virtual void Clear()
    {
        foreach (var node in _entries.Values)
            ReleaseNode(node);
        _entries.Clear();
    }

    public virtual bool IsCapacityFull() => Count >= Capacity;

    [MemberNotNull(nameof(_entries), nameof(_recycleNode))]
    protected virtual void Initialize(int capacity, Action<TValue>? onRemoveCache, IEqualityComparer<TKey>? comparer)
    {
        Capacity = capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity should be greater than zero");
        _entries = new(capacity, comparer);
        _recycleNode = new(capacity);
        _onRemoveCache = onRemoveCache;
    }

    void MoveToHead(LinkedListNode<(TKey key, TValue value)> node)
    {
        node.List?.Remove(node);
        _order.AddFirst(node);
    }

    void RemoveTail()
    {
        if (_order.Last is { } tail)
            Remove(tail.Value.key);
    }

    LinkedListNode<(TKey key, TValue value)> CreateNode() => _recycleNode.TryPop(out var node) ? node : new(default);

    void ReleaseNode(LinkedListNode<(TKey key, TValue value)> node)
    {
        var value = node.Value.value;
        _order.Remove(node);
        node.Value = default;
        _recycleNode.Push(node);
        _onRemoveCache?.Invoke(value);
    }
}
