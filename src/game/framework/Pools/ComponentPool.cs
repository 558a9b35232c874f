/*
 * Hands out copies of a template and takes them back for reuse. InitWithTemplate has to come
 * first, since Make yields nothing without a template. A copy stays in _allObjectList until the
 * pool destroys it, while _availableObjectQueue holds just the idle ones, so a copy that is in the
 * list but not in the queue is in use. GetObject takes from the queue, the return methods refill
 * it, and OnUpdate trims it at intervals.
 */
namespace Cindra;

/// <summary>Holds the copies of one template under its node, and now and then destroys those that are idle in excess.</summary>
public sealed class ComponentPool : Component
{
    public const int MIN_DEFAULT_CAPACITY = 10;
    public const float DESTROY_DEFAULT_TIME = 3;

    readonly List<Component> _allObjectList = [];
    readonly Queue<Component> _availableObjectQueue = [];
    Func<Component>? _template;
    Type? _componentType;
    float _destroyCheckTime = DESTROY_DEFAULT_TIME, _sinceCheck;
    int _index;

    public int DefaultCapacityCount { get; private set; }

    public void InitWithTemplate<T>(
        Template template, int capacityCount, Action? onInit = null, float destroyCheckTime = DESTROY_DEFAULT_TIME)
        where T : Component, new()
    {
        _template = () => template.Create(Node, active: false) is var copy && copy.Get<T>() is { } found ? found : copy.Add<T>();
        (_componentType, _destroyCheckTime, _sinceCheck) = (typeof(T), destroyCheckTime, 0);
        ChangeCapacity(capacityCount);
        onInit?.Invoke();
    }

    /// <summary>
    /// The front of the queue goes first, and an empty queue makes a new copy, so the capacity is
    /// no upper limit. Null comes back if there is no template.
    /// </summary>
    public Component? GetObject(bool isActive = true)
    {
        var item = _availableObjectQueue.TryDequeue(out var idle) ? idle : Make();
        item?.Node.WorldPosition = Vector2.Zero;
        item?.Node.Rotation = 0;
        item?.Node.SetActive(isActive);
        return item;
    }

    public void ReturnObject(Component? item)
    {
        if (!Owns(item))
            return;
        item.Node.SetActive(false);
        item.Node.SetParent(Node);
        ReturnObjectActive(item);
    }

    /// <summary>Takes an instance back and leaves it where and as it is.</summary>
    public void ReturnObjectActive(Component? item)
    {
        if (Owns(item) && !_availableObjectQueue.Contains(item))
            _availableObjectQueue.Enqueue(item);
    }

    public void ReturnAllObject()
    {
        // Copies in use are taken back as well. Without emptying the queue first, those already
        // idle would stand in it twice and could go to two callers.
        _availableObjectQueue.Clear();
        HideObject();
        _allObjectList.ForEach(_availableObjectQueue.Enqueue);
    }

    /// <summary>Grows to that many instances. It never shrinks the pool.</summary>
    public void ChangeCapacity(int count)
    {
        // With 4 copies in all, a count of 10 makes six more, and a count of 3 makes none.
        DefaultCapacityCount = count;
        while (_allObjectList.Count < count && Make() is { } item)
            _availableObjectQueue.Enqueue(item);
    }

    public void HideObject() => _allObjectList.ForEach(item => item.Node.SetActive(false));

    public void ClearObject()
    {
        _allObjectList.ForEach(item => item.Node.Destroy());
        _allObjectList.Clear();
        _availableObjectQueue.Clear();
    }

    protected override void OnUpdate()
    {
        _sinceCheck += Host.Current.Time.Delta;
        if (_sinceCheck < _destroyCheckTime)
            return;
        _sinceCheck = 0;
        DestroyNotUseObject();
    }

    protected override void OnDestroy() => ClearObject();

    void DestroyNotUseObject()
    {
        // Copies in use do not count here. A capacity of 4 still spares 10 idle copies, and one of
        // 25 spares 25.
        while (_availableObjectQueue.Count > Math.Max(MIN_DEFAULT_CAPACITY, DefaultCapacityCount))
        {
            var surplus = _availableObjectQueue.Dequeue();
            _allObjectList.Remove(surplus);
            surplus.Node.Destroy();
        }
    }

    bool Owns([NotNullWhen(true)] Component? item) =>
        item is not null && item.GetType() == _componentType && _allObjectList.Contains(item);

    Component? Make()
    {
        if (_template?.Invoke() is not { } item)
            return null;
        // The remainder keeps the number from overflowing: after 2147483646 comes 0.
        _index = (_index + 1) % int.MaxValue;
        item.Node.Name = $"{item.Node.Name}_{_index}";
        _allObjectList.Add(item);
        return item;
    }
}
