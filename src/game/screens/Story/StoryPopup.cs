namespace Mosk.UI;

/// <summary>One step of the story: a note, a spoken line, or both. A click finishes the reveal and the next goes on.</summary>
public sealed partial class StoryPopup : SUIPanel, IClickHandler
{
    public bool IsPlayingMemo, IsPlayingDialogue;

    Action? _onComplete;
    bool _isDismissing, _holdsInput;
    long _hiddenInFrame = -1;

    public enum eOpenAnimationType { None, Default, AfterCinematic }

    public bool IsPlaying => IsPlayingMemo || IsPlayingDialogue;

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        SetActiveCurtain(true);
        // Between two steps of a scene the board stays dim.
        _keepsDim = _hiddenInFrame == Host.Current.Time.Frame;
        switch (pArgv.OfType<eOpenAnimationType>().LastOrDefault())
        {
            case eOpenAnimationType.AfterCinematic:
                HoldInput(true);
                _clips.Play(_afterCinematicAnimation);
                break;
            case eOpenAnimationType.Default:
                _clips.Play(_defaultAnimation);
                break;
            default:
                _clips.Play(_defaultAnimation, _defaultAnimation.Length);
                break;
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        HoldInput(false);
        _hiddenInFrame = Host.Current.Time.Frame;
        // A mode switch has swept the popup away: the story goes on once the new mode stands.
        if (!_isDismissing)
            GameManager.DelayInvoke(TakeCompletion(), 0);
    }

    public override void BackPress()
    {
        if (IsPlaying || _holdsInput || !IsShow)
            return;

        _isDismissing = true;
        base.BackPress();
        _isDismissing = false;
        if (!IsShow)
            TakeCompletion()?.Invoke();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (IsPlaying)
        {
            _memoTypewriter.Skip();
            _dialogueTypewriter.Skip();
        }
        else
        {
            BackPress();
        }
    }

    /// <summary>Closes a line that was spoken over a board in play, once the player has done what it asks.</summary>
    public void GiveWay()
    {
        if (_curtain.IsActive)
            return;
        _dialogueTypewriter.Skip();
        BackPress();
    }

    public void Reset()
    {
        _memoRoot.SetActive(false);
        _dialogueRoot.SetActive(false);
        IsPlayingMemo = IsPlayingDialogue = false;
    }

    public void SetMemo(string InText)
    {
        _memoRoot.SetActive(true);
        IsPlayingMemo = true;
        _memoNext.SetActive(false);
        _memoTypewriter.Show(InText);
        "page_turn".ToPlayAudio();
    }

    public void SetDialogue(string InText)
    {
        _dialogueRoot.SetActive(true);
        IsPlayingDialogue = true;
        _dialogueTypewriter.Show(InText);
        DisableNextButton();
    }

    public void EnableNextButton() => _nextButton.SetActive(true);

    public void DisableNextButton() => _nextButton.SetActive(false);

    /// <summary>Sets what runs, once, after the popup has closed.</summary>
    public void RegisteredCompleteEvent(Action InEvent) => _onComplete = InEvent;

    void MemoTypeWriterComplete()
    {
        IsPlayingMemo = false;
        _memoNext.SetActive(!_dialogueRoot.IsActive);
    }

    void DialogueTypeWriterComplete()
    {
        IsPlayingDialogue = false;
        EnableNextButton();
    }

    Action? TakeCompletion()
    {
        var completion = _onComplete;
        _onComplete = null;
        return completion;
    }

    void HoldInput(bool holds)
    {
        if (_holdsInput != holds)
            GameManager.Instance.SetEnableEventSystem(!(_holdsInput = holds));
    }
}
