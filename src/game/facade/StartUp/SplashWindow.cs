using Drask;

namespace Mosk.UI;

/// <summary>
/// The first window: waits for a new player's tap, runs the start-up behind a progress bar and calls the title back.
/// </summary>
public sealed partial class SplashWindow : SUIPanel
{
    public enum eState { Wait, Ready, Initialize, LoginProcess, Complete }

    public enum eLoginErrorType { None, SdkInitializeFail, LoginFail }

    const float ReadySeconds = 1;

    readonly List<Action> _onCompleteEvent = [];
    ulong? _readyTimer;

    // The window is shown again at each return to the title, while answers to the last showing may still be on their way.
    int _showing;

    public eState State { get; private set; }

    /// <summary>The callback runs when the start-up of this showing has succeeded.</summary>
    public void RegisteredCompleteEvent(Action InCallback) => _onCompleteEvent.Add(InCallback);

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        _onCompleteEvent.Clear();
        _version.Text = $"v{Host.Current.App.Version}";
        _csButton.SetActive(false);
        if (LoginManager.Instance.CheckLogin() == LoginType.None)
            ChangeState(eState.Wait);
        else
            Node.Run(GameStartProcess());
    }

    public override void OnHide()
    {
        _showing++;
        _painting.Sprite?.DropImages();
        CancelReadyTimer();
    }

    public void OnClickTouchToStart()
    {
        if (State == eState.Ready)
            Node.Run(GameStartProcess());
    }

    public void OnClickCS() => PlenkSDKManager.Instance.OpenCS();

    public void ChangeState(eState InState)
    {
        CancelReadyTimer();
        if (InState <= eState.Initialize)
        {
            _touch_to_start.SetActive(InState != eState.Initialize);
            _progress.SetActive(InState == eState.Initialize);
        }

        State = InState;
        if (InState == eState.Wait)
        {
            _csButton.SetActive(false);
            _readyTimer = GameManager.DelayInvoke(() => ChangeState(eState.Ready), ReadySeconds);
        }
        else if (InState == eState.Complete)
        {
            Tell("notice_service_closed", "yes_btn", () => _onCompleteEvent.ToList().ForEach(callback => callback()));
        }
    }

    public void ChangeProgressInformation(float InRatio, float InDuration, string InMessage)
    {
        var from = _progressSlider.Value;
        _progressMessage.Text = InMessage;
        if (InDuration > 0)
            _ = new Tween(Node, InDuration, Ease.OutQuad, Advance).Play();
        else
            ShowProgress(InRatio);

        // After a quick step, the motion of the one before is still running, and must not pull the bar back.
        void Advance(float share) => ShowProgress(MathF.Max(_progressSlider.Value, float.Lerp(from, InRatio, share)));
    }

    public void ShowErrorPopup(eLoginErrorType InErrorCode) => OfferRetry("notice_error");

    public void ShowPlenkMaintenancePopup() => OfferRetry("maint_desc");

    public void ShowNetworkError() => OfferRetry("notice_network_error_desc");

    /// <summary>Trying again cannot mend the saved game, so the player learns what is wrong with it, and where it is.</summary>
    public void ShowRecordFault() => Tell(PlayerData.Instance.LoadFailure!, "yes_btn", () => ChangeState(eState.Wait));

    /// <summary>
    /// The server alone would keep the last change, and has not taken it. Trying again sends it; going on without it is the
    /// player's choice, so that a server that refuses it for good cannot keep the game from starting.
    /// </summary>
    public void ShowChangeUnsent() => CommonPopup.AskToDestroy(
        "notice_popup_title", "notice_change_unsent", "btn_retry", "btn_go_on", WhileShown<bool>(isGivenUp =>
        {
            if (isGivenUp)
                PlayerData.Instance.GiveUpHeldChange();
            ChangeState(eState.Wait);
        }));

    void ShowProgress(float ratio)
    {
        _progressSlider.Value = ratio;
        _progressDescription.Text = $"{(int)(ratio * 100)}%";
    }

    void OfferRetry(string description) => Tell(LocalStore.Explain(description), "btn_retry", () => ChangeState(eState.Wait));

    void Tell(string description, string button, Action onClosed) =>
        CommonPopup.Tell("notice_popup_title", description, button, WhileShown<bool>(_ => onClosed()));

    /// <summary>A callback that does nothing once this showing is over.</summary>
    Action<T> WhileShown<T>(Action<T> callback)
    {
        var showing = _showing;
        return outcome =>
        {
            if (showing == _showing)
                callback(outcome);
        };
    }

    void CancelReadyTimer()
    {
        if (_readyTimer is { } timer)
            GameManager.DelayInvokeCancel(timer);
        _readyTimer = null;
    }
}
