namespace Mosk.Engine;

/// <summary>Plays one clip at a time for a component, and stops when that stops running.</summary>
sealed class Playhead(Component owner) : IRunning
{
    const float BeforeStart = -1;

    float _time, _marked;
    int _run;
    bool _isListed;

    /// <summary>The clip that is playing, or null.</summary>
    public Clip? Clip { get; private set; }

    public void Play(Clip clip, float time = 0)
    {
        (Clip, _time, _marked) = (clip, time, time > 0 ? time : BeforeStart);
        _run++;
        clip.Sample(time);
        if (!_isListed)
            Host.Current.Motions.Add(this);
        _isListed = true;
    }

    public void Stop() => Clip = null;

    /// <summary>Stops and shows the clip's last frame.</summary>
    public void Finish()
    {
        Clip?.Sample(Clip.Length);
        Stop();
    }

    bool IRunning.Advance(float seconds)
    {
        _isListed = false;
        if (Clip is not { } clip || !owner.IsRunning)
        {
            Stop();
            return false;
        }
        var (run, after) = (_run, _marked);
        _time = _marked = MathF.Min(_time + seconds, clip.Length);
        clip.Sample(_time);
        _isListed = true;
        clip.CallMarkers(after, _time);
        // A marker may have started something else.
        if (run == _run && _time >= clip.Length)
            (Clip, _time, _marked) = (clip.Loops ? Clip : null, 0, BeforeStart);
        return _isListed = Clip is not null;
    }
}
