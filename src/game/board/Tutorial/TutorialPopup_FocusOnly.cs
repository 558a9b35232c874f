/*
 * Closes a dark mask around one target and opens it again, with the game's input switched off
 * during both motions. Surround places the hole, Open and Close each play a clip, and the marker
 * at its end returns input before the stored callback runs. OnDisable returns input too, for a
 * clip that was cut short.
 */
namespace Mosk.Ingame;

/// <summary>The tutorial's mask: all is dark and shut but one target. Input is off while it opens or closes.</summary>
public sealed class TutorialPopup_FocusOnly : Component
{
    const float WideOpen = 5;

    readonly Spotlight _spotlight = new(blocks: true);
    readonly ClipPlayer _animation = new();
    readonly Clip _openAnimation, _closeAnimation;
    Action? _finished;
    bool _holdsInput;

    public TutorialPopup_FocusOnly()
    {
        _openAnimation = Ending(new Clip("Open", 0.4f).Fade(_spotlight, 0, 1).Scale(maskRoot, WideOpen, 1, Ease.OutCubic));
        _closeAnimation = Ending(new Clip("Close", 0.25f).Fade(_spotlight, 1, 0).Scale(maskRoot, 1, WideOpen, Ease.InCubic));

        Clip Ending(Clip clip) => clip.Marker(clip.Length, OnAnimationEnd);
    }

    /// <summary>The hole of the mask.</summary>
    public Node maskRoot => _spotlight.Hole;

    public void Surround(Rect InTarget) => _spotlight.Surround(InTarget);

    public void Open() => PlayAnimation(_openAnimation, null);

    public void Close(Action? InCallback) => PlayAnimation(_closeAnimation, () =>
    {
        // Hidden before the callback, which may show this popup again for the next step.
        Node.SetActive(false);
        InCallback?.Invoke();
    });

    protected override Node Build() => Group(_spotlight).Fill().Having(_animation);

    // Leaving the board stops the clip before its end.
    protected override void OnDisable() => ReleaseInput();

    void PlayAnimation(Clip InClip, Action? InAnimationFinishCallback)
    {
        // Without a running component the end marker could not be relied on to return input, so
        // the clip is skipped and the callback runs at once.
        if (!IsRunning)
        {
            InAnimationFinishCallback?.Invoke();
            return;
        }
        (_holdsInput, _finished) = (true, InAnimationFinishCallback);
        GameManager.Instance.SetEnableEventSystem(false);
        _animation.Play(InClip);
    }

    void OnAnimationEnd()
    {
        ReleaseInput();
        _finished?.Invoke();
    }

    void ReleaseInput()
    {
        // The flag limits this to input held here: a second call, as when Close hides the node
        // after its clip, changes nothing.
        if (_holdsInput)
            GameManager.Instance.SetEnableEventSystem(true);
        _holdsInput = false;
    }
}
