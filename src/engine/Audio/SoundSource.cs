namespace Mosk.Engine;

/// <summary>Plays one clip at a time. Without a device it keeps time all the same, and ends when the clip would.</summary>
public sealed class SoundSource : Component
{
    IVoice? _voice;
    float _position;
    bool _isStarted, _isPaused;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>How positional the sound is. A flat scene has no distances, so it sounds the same.</summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying => _isStarted && !_isPaused;

    public void Play()
    {
        Stop();
        _isStarted = Clip is not null;
        _voice = Clip is null ? null : Host.Current.Audio?.Start(Clip);
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public void Stop()
    {
        _voice?.Dispose();
        (_voice, _position, _isStarted, _isPaused) = (null, 0, false, false);
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        if (!_isStarted)
            return;
        var host = Host.Current;
        if (!_isPaused)
            _position += host.Time.Delta * Pitch;
        var goesOn = _voice?.Update(Volume, Pitch, Loop, _isPaused || host.IsPaused) ?? (Loop || _position < Clip?.Length);
        if (!goesOn)
            Stop();
    }
}
