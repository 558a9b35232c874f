namespace Mosk.GameMode;

// PENDING(lobby)
public sealed class Lobby(eGAME_MODE pMode) : GameModeBase(pMode)
{
    public override void OnEnter(object[] InArgv)
    {
        UIManager.Instance.Clear();
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_ENTER_LOBBY);
    }

    public sealed class TransitionAttribute
    {
        public bool isPlayRandomInteraction;
    }
}
