namespace Mosk.Sandbox;

/// <summary>What one sandbox is started with.</summary>
public sealed partial class SandboxOptions
{
    /// <summary>Holds the database, the certificate, the generated keys and the remembered port.</summary>
    public required string Folder { get; init; }

    public SandboxFaults Faults { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told, on a worker thread, of a failed start or an endpoint that threw.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;
}
