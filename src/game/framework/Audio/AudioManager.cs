namespace Cindra.Audio;

/// <summary>Plays effects on pooled items, and music on two items that cross-fade. A muted sound still plays, silently.</summary>
public sealed class AudioManager : ComponentSingleton<AudioManager>
{
    public const int DEFAULT_AUDIO_ITEM_POOLING_COUNT = 10;
    public const string AUDIO_ITEM_NAME = "Sound/AudioItem";

    const float _3D_Blend_Ratio = 0.95f, FadeInSeconds = 2, FadeOutSeconds = 1;

    AudioItem[]? _audioItemBGM;
    int _bgmIndex;
    float _bgmVolume, _sfxVolume;

    /// <summary>Where positional sounds are heard from. A flat scene sounds the same everywhere, so nothing reads it.</summary>
    public Node? _staticAudioListner { get; init; }

    SceneObjectPool Pool =>
        field ??= SceneObjectPool.CreatePool(AUDIO_ITEM_NAME, () => MakeItem(), DEFAULT_AUDIO_ITEM_POOLING_COUNT, Node);

    /// <summary>There is nothing to prepare: items are made at the first sound.</summary>
    public void Init() { }

    /// <returns>The item that plays the clip; null when the clip cannot be loaded or the kind is none that plays.</returns>
    public AudioItem? Play(string clipPath, eAUDIO_TYPE type = eAUDIO_TYPE.SFX)
    {
        if (type is not (eAUDIO_TYPE.SFX or eAUDIO_TYPE.SFX_3D or eAUDIO_TYPE.BGM))
            return null;
        if (ResourceManager.Instance.LoadAudioClip(clipPath) is not { } clip)
            return null;

        var (pool, previous, isMusic) = (Pool, GetCurrentBgmAudioItem(), type == eAUDIO_TYPE.BGM);
        var item = isMusic ? GetNextBgmAudioItem() : pool.Get<AudioItem>();
        item.Loop = isMusic;
        item.AudioSource.SpatialBlend = type == eAUDIO_TYPE.SFX_3D ? _3D_Blend_Ratio : 0;
        item.AudioSource.Pitch = 1;
        item.Node.SetActive(true);
        item.Play(clip);

        if (type == eAUDIO_TYPE.SFX)
            item.Volume = _sfxVolume;
        if (isMusic)
        {
            FadeInBgm(item, FadeInSeconds);
            FadeOutBgm(previous, FadeOutSeconds);
        }
        return item;
    }

    /// <summary>Has a track made ahead. That takes longer than the one before it fades, which would leave a silence.</summary>
    public static void PrepareMusic(string key)
    {
        if (TableManager.Instance.Get<Sound>(key) is { } row)
            ResourceManager.Instance.LoadAudioClip(row.path)?.Prepare();
    }

    public AudioItem? GetCurrentBgmAudioItem() => _audioItemBGM?[_bgmIndex];

    /// <summary>Turns to the other item of the music pair.</summary>
    public AudioItem GetNextBgmAudioItem()
    {
        _audioItemBGM ??= [MakeItem(isAutoRelease: false), MakeItem(isAutoRelease: false)];
        return _audioItemBGM[_bgmIndex = (_bgmIndex + 1) % 2];
    }

    public void FadeInBgm(AudioItem item, float duration) => item.FadeIn(_bgmVolume, duration);

    public void FadeOutBgm(AudioItem? item, float duration)
    {
        if (item?.AudioSource.Clip is not null)
            item.FadeOut(duration);
    }

    public void StopBGM() => FadeOutBgm(GetCurrentBgmAudioItem(), FadeOutSeconds);

    public void PauseBGM() => GetCurrentBgmAudioItem()?.Pause();

    public void UnPauseBGM() => GetCurrentBgmAudioItem()?.UnPause();

    /// <summary>Applies to the current track and to later ones. A track that was faded out stays silent.</summary>
    public void ChangeBGMVolume(float volume)
    {
        if (volume != _bgmVolume && GetCurrentBgmAudioItem() is { IsFadedOut: false } current)
            current.CutTo(volume);
        _bgmVolume = volume;
    }

    /// <summary>Applies to the effects that start from now on.</summary>
    public void ChangeSFXVolume(float volume) => _sfxVolume = volume;

    public void Release(AudioItem item) => Pool.Restore(item);

    AudioItem MakeItem(bool isAutoRelease = true)
    {
        var item = ResourceManager.Instance.Create<AudioItem>(AUDIO_ITEM_NAME, Node);
        item.isAutoRelease = isAutoRelease;
        return item;
    }
}
