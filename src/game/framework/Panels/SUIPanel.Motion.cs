namespace Cindra;

// How a panel comes and goes. Build sets the parts that the panel has.
public partial class SUIPanel
{
    protected readonly List<ShowTween> _tweens = [];
    protected ClipPlayer? _animation;
    protected Clip? _openAnimationClip, _closeAnimationClip;

    /// <summary>Switched on while the open or the close clip plays.</summary>
    protected Node? _inputBlockCurtain;

    Routine? _hideProcess, _entering;

    /// <summary>True from an accepted back press until the close motion has ended.</summary>
    public bool IsClosing => _hideProcess is { IsRunning: true };

    /// <summary>Plays the show tweens forward or backward, except those of the nodes named.</summary>
    public virtual void ToggleTween(bool isShow, List<string>? ignore = null)
    {
        foreach (var tween in _tweens)
        {
            if (ignore?.Contains(tween.Node.Name) != true)
                tween.Play(isShow);
        }
    }

    /// <summary>The root of a popup's view: gives its content the theme's open and close motion.</summary>
    /// <param name="content">Usually a <see cref="Kit.Frame"/>.</param>
    /// <param name="closesAtOnce">For a popup whose callers show the next one as soon as they have closed it.</param>
    protected Node Popup(IElement content, bool closesAtOnce = false)
    {
        var root = Group(content).Fill();
        _tweens.Add(Theme.PopupMotion(content.Node));
        if (!closesAtOnce)
            _animation = root.Add(new ClipPlayer(_closeAnimationClip = new Clip("close", Theme.CloseSeconds)));
        return root;
    }

    protected void PlayOpenAnimation(Action? InCallback = null) => PlayClip(_openAnimationClip, InCallback, restart: true);

    /// <summary>A close clip that is playing already goes on from where it stands.</summary>
    protected void PlayCloseAnimation(Action? InCallback = null) => PlayClip(_closeAnimationClip, InCallback, restart: false);

    /// <summary>Runs the show tweens backward for as long as the close clip is, then hides.</summary>
    protected virtual IEnumerator<Yield> HideProcess()
    {
        var seconds = _closeAnimationClip?.Length ?? 0;
        _entering?.Stop();
        Node.TakesPointer = false;
        ToggleTween(false);
        if (WithCurtain && CurrentPanel == this && GetPanel(StackCount - 2) is not { WithCurtain: true })
            UIManager.Instance.Curtain.FadeTo(0, seconds);
        yield return Yield.Seconds(seconds);
        Hide();
    }

    // Drawing a popup's art on the main loop at its first showing stopped the game for up to a tenth of a second. Instead
    // the art is drawn on worker threads, and the popup stays invisible until it is ready, a few frames later.
    void EnterWhenDrawn()
    {
        var drawing = Host.Current.Scene.PrepareArt(this);
        if (drawing.IsCompleted)
            return;
        Node.Opacity = 0;
        _entering = Node.Run(Enter());

        IEnumerator<Yield> Enter()
        {
            yield return Yield.Until(() => drawing.IsCompleted);
            Node.Opacity = 1;
            ToggleTween(true);
        }
    }

    void PlayClip(Clip? clip, Action? callback, bool restart)
    {
        _inputBlockCurtain?.SetActive(true);
        if (_animation is null || clip is null)
            Finish();
        else if (restart || _animation.Playing != clip)
            _animation.Play(clip, Finish);
        else
            GameManager.DelayInvoke(Finish, clip.Length);

        void Finish()
        {
            _inputBlockCurtain?.SetActive(false);
            callback?.Invoke();
        }
    }

    void EndMotion()
    {
        _hideProcess?.Stop();
        if (_entering is not null)
        {
            _entering.Stop();
            _entering = null;
            Node.Opacity = 1;
        }
        _tweens.ForEach(tween => tween.Rest());
        Node.TakesPointer = true;
    }
}
