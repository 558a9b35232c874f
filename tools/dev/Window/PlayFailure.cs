namespace Mosk.Dev;

/// <summary>The real game did not do what a player would expect of it.</summary>
sealed class PlayFailure(string message) : Exception(message);
