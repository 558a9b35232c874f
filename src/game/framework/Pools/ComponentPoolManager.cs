/*
 * Finds pools by the component's full type name joined with a key, so that two types can use the
 * same key. CreatePool enters a pool in _poolDic, and the other generic methods look it up by the
 * same pair, doing nothing or giving null when there is none. A pool can be destroyed while its
 * entry stays behind, so GetPool and LivePools pass over destroyed ones.
 */
namespace Cindra;

/// <summary>Keeps <see cref="ComponentPool"/>s by component type and key.</summary>
public sealed class ComponentPoolManager : ComponentSingleton<ComponentPoolManager>
{
    readonly Dictionary<string, ComponentPool> _poolDic = [];

    List<ComponentPool> LivePools => [.. _poolDic.Values.Where(pool => !pool.IsDestroyed)];

    /// <summary>
    /// Makes a pool unless it is there: in a holder of its own, or without one on <paramref name="parent"/> itself.
    /// </summary>
    public void CreatePool<T>(Template template, string key, int capacityCount, Node? parent = null, bool hasContainer = true)
        where T : Component, new()
    {
        if (Contains<T>(key))
            return;
        parent ??= Node;
        var holder = hasContainer ? new Node(FullKey<T>(key) + "_Pool") : parent;
        if (hasContainer)
            holder.SetParent(parent);
        // Assigning by index, where Add would throw, lets a new pool replace the entry of a
        // destroyed one.
        var pool = _poolDic[FullKey<T>(key)] = holder.Add<ComponentPool>();
        pool.InitWithTemplate<T>(template, capacityCount);
    }

    public bool Contains<T>(string key) => GetPool<T>(key) is not null;

    public ComponentPool? GetPool<T>(string key) =>
        _poolDic.GetValueOrDefault(FullKey<T>(key)) is { IsDestroyed: false } pool ? pool : null;

    public T? GetComponentObject<T>(string key, bool isActive = true) where T : Component =>
        GetPool<T>(key)?.GetObject(isActive) as T;

    public void ReturnComponentObject<T>(string key, T item) where T : Component => GetPool<T>(key)?.ReturnObject(item);

    public void ReturnComponentObjectWithActive<T>(string key, T item) where T : Component =>
        GetPool<T>(key)?.ReturnObjectActive(item);

    public void ReturnAllComponentObject<T>(string key) => GetPool<T>(key)?.ReturnAllObject();

    public void ChangeCapacity<T>(string key, int count) => GetPool<T>(key)?.ChangeCapacity(count);

    public void DestroyPool<T>(string key)
    {
        // Destroying the pool runs its OnDestroy, which destroys the copies in use too.
        if (_poolDic.Remove(FullKey<T>(key), out var pool))
            pool.Destroy();
    }

    public void DestroyAllPool()
    {
        LivePools.ForEach(pool => pool.Node.Destroy());
        _poolDic.Clear();
    }

    public void ClearPoolElements() => LivePools.ForEach(pool => pool.ClearObject());

    /// <summary>
    /// A holder's name begins with the type's full name, so the pools in holders are found whatever
    /// their keys.
    /// </summary>
    public void HidePoolElements(Type type) =>
        LivePools.FindAll(pool => pool.Node.Name.Contains(type.FullName!)).ForEach(pool => pool.HideObject());

    static string FullKey<T>(string key) => typeof(T).FullName + key;
}
