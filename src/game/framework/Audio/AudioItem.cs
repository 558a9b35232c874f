namespace Cindra.Audio;

/// <summary>One sound source with its fades. An effect goes back to the pool by itself when its clip has ended.</summary>
public sealed class AudioItem : Component
{
    public bool isAutoRelease = true;

    bool _onPause;
    Tween? _tweener;

    public SoundSource AudioSource { get; } = new();
    public float Volume { get => AudioSource.Volume; set => AudioSource.Volume = value; }
    public bool Loop { get => AudioSource.Loop; set => AudioSource.Loop = value; }

    /// <summary>True from the start of a fade-out until the item plays something new.</summary>
    public bool IsFadedOut { get; private set; }

    public void Play(SoundClip clip)
    {
        AudioSource.Clip = clip;
        AudioSource.Play();
        _onPause = IsFadedOut = false;
    }

    public void Stop() => Release();

    public void Pause()
    {
        AudioSource.Pause();
        _onPause = true;
    }

    public void UnPause()
    {
        AudioSource.Resume();
        _onPause = false;
    }

    public void FadeIn(float volume, float duration)
    {
        IsFadedOut = false;
        Fade(0, volume, duration);
    }

    /// <summary>The source plays on, silently.</summary>
    public void FadeOut(float duration)
    {
        IsFadedOut = true;
        Fade(Volume, 0, duration);
    }

    /// <summary>Sets the volume, and ends a fade that would overwrite it.</summary>
    public void CutTo(float volume)
    {
        _tweener?.Kill();
        Volume = volume;
    }

    public void Release()
    {
        AudioSource.Stop();
        AudioSource.Clip = null;
        _onPause = Loop = false;
        CutTo(1);

        // The music pair is never pooled.
        if (isAutoRelease && Node.IsActive)
            AudioManager.Instance.Release(this);
    }

    protected override Node Build() => Group().Having(AudioSource);

    protected override void OnUpdate()
    {
        if (isAutoRelease && AudioSource is { Clip: not null, IsPlaying: false } && !_onPause)
            Release();
    }

    void Fade(float from, float to, float duration)
    {
        CutTo(from);
        _tweener = this.Animate(from, to, duration, volume => Volume = volume);
    }
}
