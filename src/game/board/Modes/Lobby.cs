/*
 * Runs the lobby screen from entry to exit. OnEnter brings up the background, music, lobby window
 * and top menu and then reads the saved board into memory; OnUpdate drives the spot reward, and
 * OnExit resets it and hides the background. Both ends raise their game event last, so listeners
 * find the screen already set up or taken down.
 */
using Mosk.Ingame;

namespace Mosk.GameMode;

/// <summary>The mode of the lobby. No board is built here, so hand-ins are answered from the saved one.</summary>
public sealed partial class Lobby(eGAME_MODE pMode) : GameModeBase(pMode)
{
    List<IngameBoardSetting.BlockAttribute> _inGamePlayData = [];
    LobbyWindow _lobbyWindow = null!;

    static PlayerData Player => PlayerData.Instance;

    public LobbyWindow GetLobbyWindow() => _lobbyWindow;

    public override void OnEnter(object[] InArgv)
    {
        base.OnEnter(InArgv);
        Background.Instance.SetActive(true);
        // Without a TransitionAttribute whose flag is set, or without a current background, no
        // prop moves.
        if (InArgv.Any(argument => argument is TransitionAttribute { isPlayRandomInteraction: true }))
            Background.Instance.CurrentBackgroundUnit?.OnRandomPlay();
        "bgm_lobby".ToPlayAudio(eAUDIO_TYPE.BGM);
        UIManager.Instance.Clear();
        _lobbyWindow = UIManager.Instance.Show<LobbyWindow>();
        TopMenu.Instance.SetActive(true);
        // With no saved text the list stays as it was. A text with too few cells makes Parse
        // throw, and the enter event is then not raised.
        if (Player.LoadInGamePlayData() is var board && !board.IsNullOrEmpty())
            _inGamePlayData = SavedBoard.Parse(board);
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_ENTER_LOBBY);
    }

    public override void OnUpdate(float pDelta)
    {
        base.OnUpdate(pDelta);
        OnUpdateSpotRewardProcess();
    }

    public override void OnExit()
    {
        base.OnExit();
        ResetSpotReward();
        Background.Instance.SetActive(false);
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_EXIT_LOBBY);
    }

    public override void ReceiveReward(RewardAttribute InRewardAttribute, Node? InStartRect)
    {
        // The reward is credited before the flight starts, so the balance does not depend on the
        // animation.
        Player.ReceiveReward(InRewardAttribute.ItemKey, InRewardAttribute.Quantity);
        FlyToCounter(InRewardAttribute, (InStartRect ?? UIManager.Instance.rootCanvas.Node).WorldPosition);
    }

    /// <summary>An argument of the switch to the lobby.</summary>
    public sealed class TransitionAttribute
    {
        /// <summary>One of the background's props greets the player.</summary>
        public bool isPlayRandomInteraction;
    }
}
