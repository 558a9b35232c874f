namespace Cindra;

// The game-event bus. The keys are in Define.
public partial class GameManager
{
    readonly Dictionary<string, GameEventAttribute> _gameEvents = [];

    /// <summary>Adds a standing handler, or one for the next raise only, and returns its id under that key.</summary>
    public ulong RegisteredEvent(string InKey, bool InStaticType, Action<object[]>? InEvent)
    {
        if (!_gameEvents.TryGetValue(InKey, out var handlers))
            _gameEvents[InKey] = handlers = new GameEventAttribute();
        return InStaticType ? handlers.RegisteredStaticEvent(InEvent) : handlers.RegisteredOneTimeEvent(InEvent);
    }

    public void UnregisteredEvent(string InKey, ulong InUniqueId) =>
        _gameEvents.GetValueOrDefault(InKey)?.UnregisteredEvent(InUniqueId);

    public void InvokeGameEvent(string InKey, params object[] InParameters) =>
        _gameEvents.GetValueOrDefault(InKey)?.Invoke(InParameters);

    /// <summary>The handlers of one key, in the order of their registration.</summary>
    public sealed class GameEventAttribute
    {
        readonly OrderedDictionary<ulong, Action<object[]>?> _oneTimeEvent = [];
        readonly OrderedDictionary<ulong, Action<object[]>?> _staticEvent = [];
        ulong _uniqueID;

        public ulong RegisteredOneTimeEvent(Action<object[]>? InEvent)
        {
            _oneTimeEvent.Add(++_uniqueID, InEvent);
            return _uniqueID;
        }

        public ulong RegisteredStaticEvent(Action<object[]>? InEvent)
        {
            _staticEvent.Add(++_uniqueID, InEvent);
            return _uniqueID;
        }

        public void UnregisteredEvent(ulong InUniqueId)
        {
            _oneTimeEvent.Remove(InUniqueId);
            _staticEvent.Remove(InUniqueId);
        }

        /// <summary>
        /// Calls the one-time handlers, then the standing ones. A handler may use the bus freely, this key too.
        /// </summary>
        public void Invoke(object[] InParameters)
        {
            foreach (var id in _oneTimeEvent.Keys.ToArray())
            {
                if (_oneTimeEvent.Remove(id, out var handler))
                    handler?.Invoke(InParameters);
            }
            foreach (var id in _staticEvent.Keys.ToArray())
            {
                if (_staticEvent.TryGetValue(id, out var handler))
                    handler?.Invoke(InParameters);
            }
        }
    }
}
