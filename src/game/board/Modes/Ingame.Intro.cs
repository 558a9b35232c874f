/*
 * Plays the opening cinematic over a disabled board; OnIntroComplete starts the opening story and
 * raises the enter event, and OnIntroGone clears up and runs AfterEnter.
 */
using Mosk.Ingame;

namespace Mosk.GameMode;

// A new player's first visit: the board waits behind the intro.
partial class Ingame
{
    const string OpeningTaskKey = "20001";

    Node? _intro;

    static Node IntroCanvas => UIManager.Instance.CinematicCanvas;

    void PlayIntro()
    {
        _board.Enabled = false;
        _intro = ResourceManager.Instance.Create(IntroCinematic.Path, IntroCanvas);
        IntroCanvas.SetActive(true);
        _intro.Get<IntroCinematic>()!.Play(OnIntroComplete, OnIntroGone);
    }

    void OnIntroComplete()
    {
        if (Current != this)
            return;
        using var hold = GameManager.Instance.HoldModeSwitch();
        StoryManager.Instance.InvokeStoryGroup(Story.InvokeType.Task, OpeningTaskKey, StoryManager.Start);
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_ENTER_INGAME);
    }

    void OnIntroGone()
    {
        RemoveIntro();
        if (Current == this)
            AfterEnter();
    }

    /// <summary>
    /// Both OnIntroGone and OnExit call this, so the null check makes a second call do nothing and
    /// keeps the asset from being released twice.
    /// </summary>
    void RemoveIntro()
    {
        if (_intro is null)
            return;
        _board.Enabled = true;
        _intro.Destroy();
        _intro = null;
        ResourceManager.Instance.ReleaseAsset(IntroCinematic.Path);
        IntroCanvas.SetActive(false);
    }
}
