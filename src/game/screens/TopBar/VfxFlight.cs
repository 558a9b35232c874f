/*
 * Holds the life cycle shared by the pooled flying icons. Callers set the sprite and callbacks, a
 * subclass's Play places the node and calls OnStart, and the end of its movement calls OnComplete,
 * which gives the node back to the pool.
 */
namespace Mosk.UI;

/// <summary>A pooled icon that flies somewhere, says when it starts and lands, and then returns to its pool.</summary>
public abstract class VfxFlight(string poolKey, float size) : Component
{
    protected readonly Picture _icon = Picture(size: size);

    Action? _onStartEvent, _onCompleteEvent;

    public VfxFlight SetIcon(Sprite? InSprite)
    {
        _icon.Sprite = InSprite;
        return this;
    }

    public VfxFlight SetStartEvent(Action? InEvent)
    {
        _onStartEvent += InEvent;
        return this;
    }

    public VfxFlight SetCompleteEvent(Action? InEvent)
    {
        _onCompleteEvent += InEvent;
        return this;
    }

    public void Reset() => (_icon.Sprite, _onStartEvent, _onCompleteEvent) = (null, null, null);

    protected override Node Build() => Group(_icon);

    protected virtual void OnStart() => _onStartEvent?.Invoke();

    protected virtual void OnComplete()
    {
        // Taken out before the restore and invoked after it, so a callback that reuses this pooled
        // object cannot have its new complete event wiped here.
        var completed = _onCompleteEvent;
        _onCompleteEvent = null;
        SceneObjectPool.GetPool(poolKey)?.Restore(Node);
        completed?.Invoke();
    }

    protected void Place(Vector2 start) => (Node.WorldPosition, Node.Scale) = (start, Vector2.One);
}
