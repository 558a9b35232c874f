using System.Security.Cryptography.X509Certificates;
using Grpc.Net.Client;

namespace Drask.Network;

partial class ApiBase<T>
{
    GrpcChannel? _channel;

    // The channel's own Target leaves the port 443 out, so it would never equal the host that it was opened to.
    string? _target;

    protected virtual bool EnableKeepAlive => false;

    /// <summary>Milliseconds between pings; 0 or less for none.</summary>
    protected virtual int KeepAliveTime => 60000;

    /// <summary>Milliseconds to wait for the answer to a ping.</summary>
    protected virtual int KeepAliveTimeout => 5000;

    /// <summary>Drops the open channel if it leads to another host than <see cref="GetHost"/> now names.</summary>
    public static void ChangeHost()
    {
        var instance = Instance;
        var (oldTarget, host) = (instance._target, instance.GetHost());
        if (instance._channel == null || oldTarget == host)
            return;

        instance.LogInfo("START ChangeHost");
        instance.ShutdownChannel();
        instance.LogInfo($"SUCCESS ChangeHost [ {oldTarget} => {host} ]");
    }

    /// <summary>The open channel; opens one if there is none.</summary>
    public virtual GrpcChannel GetChannel()
    {
        if (_channel != null)
            return _channel;

        LogInfo("START GetChannel");
        _target = GetHost() ?? throw new InvalidOperationException("No endpoint is set for the game server.");
        _channel = TlsChannel.Open(_target, GetSSLRootCertificates(), GetChannelOptions());
        LogInfo($"SUCCESS GetChannel [ {_target} ]");
        return _channel;
    }

    /// <summary>Closes the channel. The next call opens one with the host and the options of that moment.</summary>
    public virtual void ShutdownChannel()
    {
        if (_channel == null)
            return;

        LogInfo("START ShutdownChannel");
        _channel.Dispose();
        _channel = null;
        ReleaseServiceClient();
        LogInfo($"SUCCESS ShutdownChannel [ {_target} ]");
    }

    /// <summary>Host, colon, port.</summary>
    protected virtual string? GetHost() => null;

    /// <summary>The roots to trust, as PEM text; null for the system's.</summary>
    protected virtual string? GetSSLRootCertificates() => null;

    protected virtual IReadOnlyList<ChannelOption>? GetChannelOptions() =>
        EnableKeepAlive ? CreateKeepAliveChannelOptions() : null;

    protected virtual IReadOnlyList<ChannelOption>? CreateKeepAliveChannelOptions() => KeepAliveTime <= 0 ? null :
    [
        new(ChannelOption.KeepAliveTime, KeepAliveTime),
        new(ChannelOption.KeepAliveTimeout, KeepAliveTimeout),
        new(ChannelOption.KeepAliveWithoutCalls, 1),
        new(ChannelOption.MaxPingsWithoutData, 0),
    ];

    /// <summary>Drops everything that was built on the channel just closed.</summary>
    protected virtual void ReleaseServiceClient()
    {
    }

    /// <summary>
    /// The roots that gRPC trusts when given none, as PEM text. It carries no file of them: they are the system's.
    /// </summary>
    protected virtual string GetEmbedGrpcCoreRootsPem()
    {
        using var store = new X509Store(StoreName.Root, StoreLocation.LocalMachine, OpenFlags.ReadOnly);
        return store.Certificates.ExportCertificatePems();
    }
}
