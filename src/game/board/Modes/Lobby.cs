namespace Mosk.GameMode;

// PENDING(lobby)
public sealed class Lobby(eGAME_MODE pMode) : GameModeBase(pMode);
