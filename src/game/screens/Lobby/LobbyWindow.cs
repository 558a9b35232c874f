namespace Mosk.UI;

/// <summary>The buttons over the lobby's background: mail, daily missions, offers, the task, and the way to the board.</summary>
public sealed partial class LobbyWindow : SUIPanel
{
    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        PlayOpenAnimation();
    }

    public override void OnFocus()
    {
        base.OnFocus();
        TopMenu.Instance.Attach(safeRect);
        _specialOfferitems.ForEach(offer => offer.Initialize());
        _dailyMission.SetActive(ContentsUnlock.IsOpen(ContentsUnlock.Type.DailyMission));
    }

    public void OnClickTask() => UIManager.Instance.ShowPopup<TaskPopup>();

    public void OnClickMail() => UIManager.Instance.ShowPopup<MailPopup>();

    public void OnClickBoard() => GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);

    // These two have no effect, so the view has no button for them.
    public void OnClickStory() { }

    public void OnClickSpotReward() { }

    public void PlayCloseAnimationExternal(Action? InCallback = null) => PlayCloseAnimation(InCallback);

    public void PlayOpenAnimationExternal(Action? InCallback = null) => PlayOpenAnimation(InCallback);
}
