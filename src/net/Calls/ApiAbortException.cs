namespace Drask.Network;

/// <summary>The error policy gave the call up. The player has already been told.</summary>
public sealed class ApiAbortException(string message) : Exception(message);
