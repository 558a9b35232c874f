namespace Cindra;

/// <summary>How the player logged in. The numbers are stored.</summary>
public enum LoginType { Apple = 0, Google = 1, Guest = 2, None = 3 }
