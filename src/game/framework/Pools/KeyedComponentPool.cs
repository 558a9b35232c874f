namespace Cindra;

/// <summary>A named pool of components. Each component type has its own names, and its pools live for the whole run.</summary>
public sealed class KeyedComponentPool<T> : ObjectPool<T> where T : Component
{
    KeyedComponentPool(string key, Func<T?>? constructor, Node? root) : base(key, constructor, root) { }

    static Registry Pools => Host.Current.State<Registry>();

    public static KeyedComponentPool<T> CreatePool(string key, Func<T?>? constructor, int capacity, Node? root = null)
    {
        if (GetPool(key) is { } pool)
            return pool;
        Pools[key] = pool = new KeyedComponentPool<T>(key, constructor, root);
        pool.AddCapacity(capacity);
        return pool;
    }

    public static KeyedComponentPool<T>? GetPool(string key) => Pools.GetValueOrDefault(key);

    public static T? Get(string key) => GetPool(key)?.Get();

    sealed class Registry : Dictionary<string, KeyedComponentPool<T>>;
}
