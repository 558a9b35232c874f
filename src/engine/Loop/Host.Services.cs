using System.Collections.Concurrent;

namespace Mosk.Engine;

partial class Host
{
    readonly ConcurrentDictionary<Type, object> _states = new();
    readonly ConcurrentDictionary<Type, object> _services = new();
    readonly List<IDisposable> _owned = [];

    /// <summary>This host's one <typeparamref name="T"/>, made on first use: what a static field would be.</summary>
    public T State<T>() where T : class, new()
    {
        if (_states.TryGetValue(typeof(T), out var state))
            return (T)state;
        lock (_states)
            return (T)_states.GetOrAdd(typeof(T), static _ => new T());
    }

    /// <summary>Supplies a service or a settings object. A disposable one is disposed at quit, the last supplied first.</summary>
    public T Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        lock (_owned)
        {
            if (service is IDisposable disposable && !_owned.Contains(disposable))
                _owned.Add(disposable);
        }
        return service;
    }

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The host was given no {typeof(T).Name}.");

    public T? FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    void DisposeServices()
    {
        for (var i = _owned.Count - 1; i >= 0; i--)
            Guard.Run(_owned[i].Dispose);
    }
}
