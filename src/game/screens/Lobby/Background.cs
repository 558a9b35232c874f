namespace Mosk;

/// <summary>Keeps the background of the player's story progress behind the lobby, and cross-fades to the next one.</summary>
/// <param name="spots">Where a spot reward can turn up.</param>
public sealed class Background(IEnumerable<Vector2> spots) : ComponentSingleton<Background>
{
    const float FadeSeconds = 2;

    readonly Node _root = Group().Fill();
    readonly Particles _transitionParticle = new(new ParticleStyle(Host.Current.Assets.Sprite("ui/sparkle"))
    {
        Burst = 24,
        Rate = 70,
        Life = (0.6f, 1.1f),
        Size = (22, 64),
        Speed = (60, 200),
        Direction = (70, 110),
        Spin = (-120, 120),
        EndScale = 0.3f,
        FadeIn = 0.3f,
        Tints = [Theme.White, Theme.Lamp.Light, Theme.Lamp.Base, Theme.Rose.Light],
    });

    BackgroundUnit? _backgroundUnit, _nextUnit;
    int _lastLoadedLevel;
    Action? _onComplete;

    public BackgroundUnit? CurrentBackgroundUnit => _backgroundUnit;

    /// <summary>True during a cross-fade, while the input is off.</summary>
    public bool IsChanging => _nextUnit is not null;

    public static string GetName(int InLevel) => $"BG1_{InLevel}";

    public static string GetAssetPath(int InLevel) => $"Assets/01.Bundles/UI/BG/{GetName(InLevel)}";

    /// <summary>Only the lobby shows it: behind the other screens its weather would be drawn for nobody.</summary>
    public void SetActive(bool InActive)
    {
        Node.SetActive(InActive);
        if (!InActive && IsChanging)
            FinishChange();
    }

    /// <summary>Brings up the background of the player's level, and calls back once it is the only one.</summary>
    public void Load(Action? InCompleteCallback)
    {
        if (IsChanging)
            FinishChange();
        _onComplete = InCompleteCallback;
        var level = PlayerData.Instance.GetBackgroundLevel();
        if (level == _lastLoadedLevel || ResourceManager.Instance.LoadTemplate(GetAssetPath(level)) is not { } template)
        {
            _onComplete?.Invoke();
            return;
        }

        _lastLoadedLevel = level;
        _nextUnit = template.Create(_root).Named(GetName(level)).Get<BackgroundUnit>()!;
        Host.Current.Scene.PrepareArt(_nextUnit).Forget();
        if (_backgroundUnit is not null && GameManager.Instance.CurrentMode is Lobby lobby)
            CrossFade(_nextUnit, lobby.GetLobbyWindow());
        else
            FinishChange();
    }

    protected override Node Build() => Group(_root, new SpotReward(spots), _transitionParticle.Fill().Hidden()).Fill().Clipped();

    // Each step checks that it is still wanted: a server error can end the lobby, and with it the change, at any moment.
    void CrossFade(BackgroundUnit next, LobbyWindow window)
    {
        GameManager.Instance.SetEnableEventSystem(false);
        next.canvasGroup.Opacity = 0;
        // A task that was finished from its popup would leave that popup in front of the show.
        (SUIPanel.CurrentPanel as TaskPopup)?.Hide();
        TopMenu.Instance.PlayCloseAnimation();
        window.PlayCloseAnimationExternal(Fade);

        void Fade()
        {
            if (_nextUnit != next)
                return;
            next.canvasGroup.FadeTo(1, FadeSeconds, Ease.InOutSine);
            _transitionParticle.Node.SetActive(true);
            _transitionParticle.Play();
            "thaw".ToPlayAudio();
            // The last sparkles are to fade, not to be switched off.
            GameManager.DelayInvoke(_transitionParticle.Stop, FadeSeconds - 0.8f);
            GameManager.DelayInvoke(Reopen, FadeSeconds);
        }

        void Reopen()
        {
            if (_nextUnit != next)
                return;
            window.PlayOpenAnimationExternal();
            TopMenu.Instance.PlayOpenAnimation();
            FinishChange();
        }
    }

    void FinishChange()
    {
        if (_backgroundUnit is not null)
        {
            GameManager.Instance.SetEnableEventSystem(true);
            _transitionParticle.Node.SetActive(false);
            _backgroundUnit.Node.Destroy();
            // A level once passed is not shown again, and the image of a whole screen is kept until it is dropped.
            if (_backgroundUnit.Painting.Sprite != _nextUnit!.Painting.Sprite)
                _backgroundUnit.Painting.Sprite?.DropImages();
        }
        (_backgroundUnit, _nextUnit) = (_nextUnit!, null);
        _backgroundUnit.canvasGroup.KillTweens();
        _backgroundUnit.canvasGroup.Opacity = 1;
        _onComplete?.Invoke();
    }
}
