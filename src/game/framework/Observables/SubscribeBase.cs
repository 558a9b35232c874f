namespace Cindra;

/// <summary>Callbacks that are all handed a value on request, in the order of their subscription.</summary>
public class SubscribeBase<T>
{
    readonly OrderedDictionary<long, Action<T>?> _onUpdate = [];
    long _uniqueID;

    public virtual long Subscribe(Action<T>? action, bool isInitializeUpdate = false)
    {
        var id = GetUniqueID();
        _onUpdate.Add(id, action);
        return id;
    }

    public void Unsubscribe(long id) => _onUpdate.Remove(id);

    public void ClearSubscribe() => _onUpdate.Clear();

    /// <summary>One who subscribes during the round waits for the next; one who has left is not called.</summary>
    public void Response(T value)
    {
        foreach (var id in _onUpdate.Keys.ToArray())
            _onUpdate.GetValueOrDefault(id)?.Invoke(value);
    }

    public long GetUniqueID() => _uniqueID++;
}
