namespace Mosk.GameMode;

// PENDING(board)
public sealed class Lobby(eGAME_MODE pMode) : GameModeBase(pMode);
