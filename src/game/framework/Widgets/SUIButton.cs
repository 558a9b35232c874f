namespace Cindra;

/// <summary>Takes presses over its box, with feedback and a sound. A disabled one still gives both, but raises nothing.</summary>
public class SUIButton : SUIPressable
{
    public eSOUND_TYPE soundType;
    public eSOUND_EXCUTE_TYPE soundExcuteType;
    public string customAudioClipPath = "";
    public Node? scaleTargetRect;

    /// <summary>Shown while the button is disabled.</summary>
    public Node? disableRoot;
    public Action? onClick, onPress;

    AudioItem? _playedAudioItem;

    /// <summary>Here <see cref="SUIPressable.scaleTarget"/> is added to the scale.</summary>
    public SUIButton() => scaleTarget = 0;

    protected override Node _scaleTargetRect => scaleTargetRect ?? imgTarget?.Node ?? Node;

    public virtual void SetEnable(bool enable)
    {
        enableButton = enable;
        disableRoot?.SetActive(!enable);
    }

    /// <summary>Leaves the button's own box as the only thing in it that takes presses.</summary>
    public void DisableRaycastTarget()
    {
        foreach (var graphic in Node.GetAllInChildren<Graphic>(includeInactive: false))
            graphic.IsHitTarget &= graphic.Node == Node;
    }

    public virtual void PlaySound(bool loop)
    {
        _playedAudioItem = soundType == eSOUND_TYPE.Custom ? AudioManager.Instance.Play(customAudioClipPath) : null;
        _playedAudioItem?.Loop = loop;
        if (soundType == eSOUND_TYPE.Default)
            "btn_tap".ToPlayAudio();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        Init();
        SetDown(true);
        if (enableButton)
            onPress?.Invoke();
        if (soundExcuteType != eSOUND_EXCUTE_TYPE.Release)
            PlaySound(loop: soundExcuteType == eSOUND_EXCUTE_TYPE.DownLoop && _isDown);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!_isDown)
            return;
        SetDown(false);
        StopLoop();
        if (soundExcuteType == eSOUND_EXCUTE_TYPE.Release)
            PlaySound(loop: false);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (enableButton)
            onClick?.Invoke();
    }

    protected override Tween PressTween(Node target) => target.ButtonPressPlay(scaleTarget);

    protected override Tween ReleaseTween(Node target) => target.ButtonReleasePlay();

    protected override void OnDisable()
    {
        // When the whole scene is torn down, the managers that a release needs may be gone already.
        if (!_isDown || GameManager.IsNull || AudioManager.IsNull)
            return;
        base.OnDisable();
        StopLoop();
    }

    void StopLoop()
    {
        if (soundExcuteType == eSOUND_EXCUTE_TYPE.DownLoop)
            _playedAudioItem?.Stop();
        _playedAudioItem = null;
    }
}
