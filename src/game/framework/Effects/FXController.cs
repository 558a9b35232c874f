namespace Cindra;

/// <summary>An effect that switches itself off after a time, and then tells its pool and its player.</summary>
public class FXController : Component
{
    public float Duration;
    public ClipPlayer? CachedAnimation;
    public UITracker? UITracker;
    public Action<FXController>? OnRestore;

    float _delta;
    Action<FXController>? _onFinish;

    public Node CachedRect => Node;

    public virtual void Play(Action<FXController>? onFinish = null)
    {
        (_onFinish, _delta) = (onFinish, 0);
        Node.SetActive(true);
    }

    public virtual void Play(Vector2 pos, bool isLocal)
    {
        if (isLocal)
            Node.Position = pos;
        else
            Node.WorldPosition = pos;
        Play();
    }

    // For the kinds of effect that show a number, travel or carry a picture.
    public virtual void Play(int damage, Action<FXController>? onFinish) { }

    public virtual void Play(Vector2 from, Vector2 to, Action<FXController>? onFinish) { }

    public virtual void Play(Sprite image) { }

    public virtual void PlayGetGold(int value) { }

    public void Stop()
    {
        var onFinish = _onFinish;
        Node.SetActive(false);
        OnRestore?.Invoke(this);
        onFinish?.Invoke(this);
    }

    public void SetParnet(Node parent)
    {
        Node.SetParent(parent);
        Node.LocalReset();
    }

    /// <summary>Makes <see cref="Duration"/> the longest life of a particle below this node.</summary>
    public void Reset() =>
        Duration = Node.GetAllInChildren<Particles>().Select(sparks => sparks.Style.Life.Max).DefaultIfEmpty().Max();

    protected virtual void VFXUpdate(float delta) { }

    protected override void OnUpdate()
    {
        _delta += Host.Current.Time.Delta;
        VFXUpdate(Host.Current.Time.Delta);
        if (Duration <= _delta)
            Stop();
    }
}
