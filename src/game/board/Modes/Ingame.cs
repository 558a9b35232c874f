namespace Mosk.GameMode;

// PENDING(board)
public sealed class Ingame(eGAME_MODE pMode) : GameModeBase(pMode)
{
    public void RefreshRewardSlotUI() { }
}
