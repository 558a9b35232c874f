namespace Cindra;

/// <summary>A named pool of nodes. The pools of one category are destroyed together.</summary>
public sealed class SceneObjectPool : ObjectPool<Node>
{
    readonly string _cagetory;
    readonly List<Node> _createdObjects = [];

    SceneObjectPool(string key, Func<Node?>? constructor, Node? root, string category) : base(key, constructor, root) =>
        _cagetory = category;

    static Registry Pools => Host.Current.State<Registry>();

    /// <summary>The pool of that key. One that exists already keeps its own settings.</summary>
    public static SceneObjectPool CreatePool(
        string key, Func<Node?>? constructor, int capacity, Node? root = null, string category = "")
    {
        if (GetPool(key) is { } pool)
            return pool;
        Pools[key] = pool = new SceneObjectPool(key, constructor, root, category);
        pool.AddCapacity(capacity);
        return pool;
    }

    public static SceneObjectPool? GetPool(string key) => Pools.GetValueOrDefault(key);

    public static Node? Get(string key) => GetPool(key)?.Get();

    /// <summary>Destroys the pools of a category with all they ever made, handed out or not.</summary>
    public static void DestroyPools(string category)
    {
        foreach (var pool in Pools.Values.Where(pool => pool._cagetory == category).ToList())
        {
            pool.DestroyAll();
            Pools.Remove(pool.Key);
        }
    }

    /// <summary>An instance by its component, from a pool that is known to make such.</summary>
    public T Get<T>() where T : class =>
        Get()?.Get<T>() ?? throw new InvalidOperationException($"The pool {Key} makes no {typeof(T).Name}.");

    public override void Restore(Node? item)
    {
        if (item is not null && Queue.Contains(item))
            Log.Error("ERROR!!!");
        base.Restore(item);
    }

    private protected override void OnMade(Node item)
    {
        item.Name = $"{item.Name}_{Host.Current.Random.Next(999999)}";
        _createdObjects.Add(item);
    }

    void DestroyAll()
    {
        _createdObjects.ForEach(item => item.Destroy());
        _createdObjects.Clear();
        Queue.Clear();

        // A root inside a window belongs to that window.
        if (_root is { Parent.Parent: null } or { Parent: null })
            _root.Destroy();
    }

    sealed class Registry : Dictionary<string, SceneObjectPool>;
}
