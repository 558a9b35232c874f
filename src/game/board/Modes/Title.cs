namespace Mosk.GameMode;

// PENDING(board)
public sealed class Title(eGAME_MODE pMode) : GameModeBase(pMode);
