namespace Mosk.Engine;

/// <summary>The local database could not be read or written. What it held is untouched.</summary>
public sealed class StorageException(string message, Exception? inner = null) : Exception(message, inner);
