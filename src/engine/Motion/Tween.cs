namespace Mosk.Engine;

public enum LoopMode { Restart, Yoyo }

/// <summary>A value that runs from 0 to 1 over some seconds. It starts by itself and dies with its node.</summary>
public sealed class Tween : IRunning
{
    public const int Forever = -1;

    readonly Node? _owner;
    readonly float _duration;
    readonly Curve _curve;
    readonly Action<float> _apply;
    Action? _completed;
    LoopMode _loopMode;
    int _loops = 1, _direction = 1;
    double _time;
    float _delay;
    bool _isListed, _isKilled;

    /// <param name="owner">The node with which it dies, or null for one that belongs to none.</param>
    /// <param name="seconds">The length of one pass.</param>
    /// <param name="curve">Null means <see cref="Ease.OutQuad"/>.</param>
    /// <param name="apply">Shows the eased share of the way.</param>
    public Tween(Node? owner, float seconds, Curve? curve, Action<float> apply)
    {
        (_owner, _duration, _curve, _apply) = (owner, MathF.Max(seconds, 1e-6f), curve ?? Ease.OutQuad, apply);
        Play();
    }

    public bool IsPlaying { get; private set; }

    /// <summary>True when it has run to its end.</summary>
    public bool IsComplete => _time >= Length;

    double Length => _loops == Forever ? double.PositiveInfinity : (double)_duration * _loops;

    /// <summary>Calls back each time it runs forward to its end; never after a kill.</summary>
    public Tween Then(Action? callback)
    {
        _completed += callback;
        return this;
    }

    public Tween After(float delay)
    {
        _delay = delay;
        return this;
    }

    public Tween Looping(LoopMode mode = LoopMode.Restart, int passes = Forever)
    {
        (_loopMode, _loops) = (mode, passes);
        return this;
    }

    /// <summary>Goes on forward from where it stands.</summary>
    public Tween Play() => Start(direction: 1);

    /// <summary>Runs from where it stands back to its start.</summary>
    public Tween PlayBackward() => Start(direction: -1);

    public Tween Pause()
    {
        IsPlaying = false;
        return this;
    }

    /// <summary>Pauses and shows the start.</summary>
    public Tween Rewind() => Pause().Seek(0);

    public Tween Restart() => Rewind().Play();

    /// <summary>Shows the state after some seconds, without playing or pausing.</summary>
    public Tween Seek(double seconds)
    {
        if (_isKilled)
            return this;
        _time = Math.Clamp(seconds, 0, Length);
        var pass = IsComplete ? _loops - 1 : (long)(_time / _duration);
        var share = IsComplete ? 1 : (float)(_time / _duration - pass);
        _apply(_curve(_loopMode == LoopMode.Yoyo && pass % 2 == 1 ? 1 - share : share));
        return this;
    }

    /// <summary>Jumps to the end and calls back, unless it is there already or has no end.</summary>
    public Tween Complete()
    {
        if (_isKilled || _loops == Forever || IsComplete)
            return this;
        Pause().Seek(Length);
        if (!_isKilled)
            _completed?.Invoke();
        return this;
    }

    /// <summary>Ends it for good, where it stands, without calling back.</summary>
    public void Kill() => (_isKilled, IsPlaying) = (true, false);

    bool IRunning.Advance(float seconds)
    {
        if (_owner is { IsDestroyed: true })
            Kill();
        try
        {
            if (IsPlaying)
                Move(seconds);
        }
        catch
        {
            IsPlaying = _isListed = false;
            throw;
        }
        if (!IsPlaying)
            _owner?.Tweens.Remove(this);
        return _isListed = IsPlaying;
    }

    void Move(float seconds)
    {
        if (_delay > 0 && (_delay -= seconds) >= 0)
            return;
        var time = _time + seconds * _direction;
        if (_direction > 0 && time >= Length)
            Pause().Complete();
        else if (_direction < 0 && time <= 0)
            Rewind();
        else
            Seek(time);
    }

    Tween Start(int direction)
    {
        (_direction, IsPlaying) = (direction, !_isKilled);
        if (IsPlaying && !_isListed)
        {
            _isListed = true;
            _owner?.Tweens.Add(this);
            Host.Current.Motions.Add(this);
        }
        return this;
    }
}
