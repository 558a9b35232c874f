namespace Drask.Master.Cache;

/// <summary>
/// A fixed number of entries, of which the least recently used makes room for a new one. List nodes are recycled, so a cache in
/// steady use allocates nothing. For one thread.
/// </summary>
public class LRUCache<TKey, TValue> where TKey : notnull
{
    Dictionary<TKey, Node> _entries;
    int _capacity;

    // The most and the least recently used entry.
    Node? _head, _tail;
    Stack<Node> _recycleNode;
    Action<TValue>? _onRemoveCache;

    public LRUCache() : this(16, null, null) { }

    /// <param name="onRemoveCache">
    /// Told of each value that is evicted, removed or cleared, but not of one that is replaced.
    /// </param>
    public LRUCache(int capacity, Action<TValue>? onRemoveCache, IEqualityComparer<TKey>? comparer) =>
        Initialize(capacity, onRemoveCache, comparer);

    public int Capacity => _capacity;

    public int Count => _entries.Count;

    public virtual void Add(TKey key, TValue value)
    {
        if (!_entries.TryGetValue(key, out var node))
        {
            node = CreateNode();
            if (IsCapacityFull())
                RemoveTail();
            _entries.Add(node.key = key, node);
        }

        node.value = value;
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
        value = node.value;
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

    public virtual bool IsCapacityFull() => Count >= _capacity;

    [MemberNotNull(nameof(_entries), nameof(_recycleNode))]
    protected virtual void Initialize(int capacity, Action<TValue>? onRemoveCache, IEqualityComparer<TKey>? comparer)
    {
        _capacity = capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity should be greater than zero");
        _entries = new(capacity, comparer);
        _recycleNode = new(capacity);
        _onRemoveCache = onRemoveCache;
    }

    void MoveToHead(Node node)
    {
        Unlink(node);
        node.next = _head;
        _head?.previous = node;
        _head = node;
        _tail ??= node;
    }

    void Unlink(Node node)
    {
        if (node == _head)
            _head = node.next;
        if (node == _tail)
            _tail = node.previous;
        node.previous?.next = node.next;
        node.next?.previous = node.previous;
        node.previous = node.next = null;
    }

    void RemoveTail()
    {
        if (_tail is not null)
            Remove(_tail.key);
    }

    Node CreateNode() => _recycleNode.TryPop(out var node) ? node : new();

    void ReleaseNode(Node node)
    {
        var value = node.value;
        Unlink(node);
        (node.key, node.value) = (default!, default!);
        _recycleNode.Push(node);
        _onRemoveCache?.Invoke(value);
    }

    protected sealed class Node
    {
        public Node? next, previous;
        public TKey key = default!;
        public TValue value = default!;
    }
}
