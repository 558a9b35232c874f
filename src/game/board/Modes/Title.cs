/*
 * Shows the splash window with the title music and the top menu off, and on its completion hides
 * it, prepares what the lobby needs and switches to the in-game mode.
 */
namespace Mosk.GameMode;

/// <summary>Shows the start-up window and waits for it to finish.</summary>
public sealed class Title(eGAME_MODE pMode) : GameModeBase(pMode)
{
    SplashWindow? _splashWindow;

    public override void OnEnter(object[] InArgv)
    {
        base.OnEnter(InArgv);
        "bgm_title".ToPlayAudio(eAUDIO_TYPE.BGM);
        UIManager.Instance.Clear();
        _splashWindow = UIManager.Instance.Show<SplashWindow>();
        _splashWindow.RegisteredCompleteEvent(OnStartUpComplete);
        TopMenu.Instance.SetActive(false);
    }

    void OnStartUpComplete()
    {
        _splashWindow?.Hide();
        AudioManager.PrepareMusic("bgm_lobby");
        // The mode change below does not hang on this callback.
        Background.Instance.Load(() => { });
        GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
    }
}
