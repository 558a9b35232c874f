namespace Mosk.Sandbox.Game;

/// <summary>Who makes a call. <paramref name="UserId"/> is empty for the methods that need no auth token.</summary>
readonly record struct Caller(string UserId, string AppId);
