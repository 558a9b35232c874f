namespace Cindra;

/// <summary>The base of every window and popup. A window replaces the panel below it; a popup lies over it.</summary>
public abstract partial class SUIPanel : Component
{
    /// <summary>Fitted to the screen's safe area at the first showing.</summary>
    protected Node? safeRect;

    public bool IsInitPanel { get; private set; }
    public bool IsShow { get; private set; }
    public bool IsPopup { get; private set; }
    public bool WithCurtain { get; private set; }
    public Node RectTrn => Node;
    public virtual ePANEL_TYPE PanelType => ePANEL_TYPE.None;

    /// <summary>Such a panel is never covered: later ones open beneath it, and it closes whatever goes on below.</summary>
    protected internal virtual bool StaysOnTop => false;

    /// <summary>Shows the panel. One that is shown already keeps its place and its content.</summary>
    public void Show(params object?[] pArgv)
    {
        if (!IsInitPanel)
        {
            IsInitPanel = true;
            SceneDirector.SetSafeArea(safeRect);
        }
        if (IsShow)
            return;
        var below = GetPanel(Push() - 1);
        if (!IsPopup)
            below?.SetShown(false);
        SetShown(true);
        OnShow(pArgv);
        OnFocus();
        // OnShow may have closed it again.
        if (IsPopup && IsShow)
            EnterWhenDrawn();
    }

    public void ShowPopup(bool withCurtain, params object?[] InArgv) => Present(withCurtain, InArgv, "popup_open");

    public void ShowPopup(CommonPopup.Attribute pAttribute, Action<bool>? pCallback, bool withCurtain) =>
        Present(withCurtain, [pAttribute, pCallback], sound: null);

    /// <summary>Takes the panel off the stack at once and brings back the one below.</summary>
    public void Hide()
    {
        if (IsShow)
            Remove();
    }

    /// <summary>Switches the panel off and leaves the stack as it is.</summary>
    public void HideDirect()
    {
        SetShown(false);
        OnHideDirect();
    }

    /// <summary>Where the back key, the curtain and a close button all end.</summary>
    public virtual void BackPress()
    {
        if (!IsShow || IgnoreBackPress || (!StaysOnTop && (UIManager.Instance.IsLoading || _isRunningHideProcess)))
            return;
        if (_animation is not null && _closeAnimationClip is not null)
            _hideProcess = Node.Run(HideProcess());
        else
            Hide();
    }

    public virtual void OnClickHome() => UIManager.Instance.Home();

    public virtual void OnShow(object?[] pArgv) => ToggleTween(true);

    public virtual void OnHide() { }

    public virtual void OnHideDirect() { }

    /// <summary>The panel above has gone.</summary>
    public virtual void OnReShow() { }

    /// <summary>Follows every showing and every return to the top.</summary>
    public virtual void OnFocus() { }

    /// <summary>The popup was asked for while it is the top already.</summary>
    protected virtual void OnShowAgain(object?[] pArgv) { }

    internal void Remove()
    {
        var below = GetPanel(_PanelStack.IndexOf(this) - 1);
        var wasTop = CurrentPanel == this;

        // The entry goes first, because OnHide may well show the next popup.
        _PanelStack.Remove(this);
        below?.SetShown(true);
        SetShown(false);
        if (below is not null)
            S.HidedPanel = this;
        OnHide();

        var isBelowBack = wasTop && below is not null && CurrentPanel == below;
        if (isBelowBack)
            below!.OnReShow();
        if (below is not null || IsPopup)
            UIManager.Instance.RefreshCurtain();
        if (isBelowBack)
            below!.OnFocus();
    }

    void Present(bool withCurtain, object?[] argv, string? sound)
    {
        // A popup that is on its way out would take the new request with it.
        if (IsClosing)
            Hide();
        if (IsShow && CurrentPanel == this)
        {
            OnShowAgain(argv);
            return;
        }

        Node.BringToFront();
        (IsPopup, WithCurtain) = (true, withCurtain);
        Push();
        if (withCurtain)
            UIManager.Instance.RefreshCurtain();
        sound?.ToPlayAudio();
        if (IsShow)
            OnFocus();
        else
            Show(argv);
    }

    void SetShown(bool shown)
    {
        IsShow = shown;
        if (!shown)
            EndMotion();
        Node.SetActive(shown);
    }
}
