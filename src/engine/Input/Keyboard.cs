namespace Mosk.Engine;

/// <summary>The back key, which on a desktop is Escape.</summary>
public sealed class Keyboard
{
    int _queued;

    /// <summary>True for one frame for each press that no <see cref="BackCatcher"/> took.</summary>
    public bool BackPressed { get; private set; }

    internal List<BackCatcher> Catchers { get; } = [];

    public void QueueBack() => _queued++;

    internal void Process()
    {
        BackPressed = false;
        if (_queued == 0)
            return;
        _queued--;
        if (Catchers.Count > 0)
            Guard.Run(Catchers[^1].OnBack);
        else
            BackPressed = true;
    }
}

/// <summary>While it runs, the back key comes here and the game does not see it. The newest one wins.</summary>
public sealed class BackCatcher(Action onBack) : Component
{
    internal Action OnBack => onBack;

    protected override void OnEnable() => Host.Current.Keyboard.Catchers.Add(this);

    protected override void OnDisable() => Host.Current.Keyboard.Catchers.Remove(this);
}
