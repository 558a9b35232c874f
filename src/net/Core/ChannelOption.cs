namespace Drask.Network;

/// <summary>An integer option of a channel, under gRPC's name for it.</summary>
public readonly record struct ChannelOption(string Name, int Value)
{
    public const string KeepAliveTime = "grpc.keepalive_time_ms";
    public const string KeepAliveTimeout = "grpc.keepalive_timeout_ms";
    public const string KeepAliveWithoutCalls = "grpc.keepalive_permit_without_calls";
    public const string MaxPingsWithoutData = "grpc.http2.max_pings_without_data";
}
