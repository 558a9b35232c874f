namespace Varo.Plenk;

/// <summary>The entry to push messages, to which a push module would add its operations.</summary>
public sealed class PlenkMessage
{
    internal PlenkMessage() { }

    public sealed class RemoteMessage;

    public sealed class LocalMessage;

    public RemoteMessage Remote { get; } = new();

    public LocalMessage Local { get; } = new();
}
