namespace Mosk.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly record struct Yield(float Time, Func<bool>? Condition)
{
    public static Yield NextFrame => default;
    public static Yield Seconds(float seconds) => new(seconds, null);
    public static Yield Until(Func<bool> condition) => new(0, condition);
    public static Yield For(Routine routine) => Until(() => !routine.IsRunning);
}

/// <summary>A frame-stepped function. It runs at once to its first wait, and stops when its node is switched off.</summary>
public sealed class Routine : IRunning
{
    readonly Node _node;
    readonly int _activation;
    readonly IEnumerator<Yield> _steps;
    Yield _waiting;
    long _waitingSinceFrame;
    bool _isStepping;

    internal Routine(Node node, IEnumerator<Yield> steps)
    {
        (_node, _activation, _steps) = (node, node.Activation, steps);
        IsRunning = node.IsActiveInScene;
        if (IsRunning)
            Step();
        if (IsRunning)
            Host.Current.Motions.Add(this);
    }

    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsRunning = false;
        if (!_isStepping)
            _steps.Dispose();
    }

    bool IRunning.Advance(float seconds)
    {
        if (_node.Activation != _activation)
            Stop();
        if (!IsRunning || _waitingSinceFrame == Host.Current.Time.Frame)
            return IsRunning;
        _waiting = _waiting with { Time = _waiting.Time - seconds };
        try
        {
            if (_waiting.Time <= 0 && (_waiting.Condition?.Invoke() ?? true))
                Step();
        }
        catch
        {
            // The runner drops it now, and whoever waits for its end must not wait for ever.
            Stop();
            throw;
        }
        return IsRunning;
    }

    void Step()
    {
        var goesOn = false;
        _isStepping = true;
        try
        {
            goesOn = _steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
        _isStepping = false;
        if (goesOn && IsRunning)
            (_waiting, _waitingSinceFrame) = (_steps.Current, Host.Current.Time.Frame);
        else
            Stop();
    }
}
