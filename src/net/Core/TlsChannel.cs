using System.Security.Cryptography.X509Certificates;
using Grpc.Net.Client;

namespace Drask.Network;

/// <summary>Opens gRPC channels over TLS. The server's certificate is always checked.</summary>
static class TlsChannel
{
    const int ShortestKeepAliveMilliseconds = 1000;

    public static GrpcChannel Open(string target, string? rootsPem, IReadOnlyList<ChannelOption>? options)
    {
        var address = new Uri($"https://{target}");
        return GrpcChannel.ForAddress(address, new GrpcChannelOptions
        {
            HttpHandler = CreateHandler(address, rootsPem, options),
            DisposeHttpClient = true,

            // The default grows to minutes, and calls would keep failing long after the server is back.
            MaxReconnectBackoff = TimeSpan.FromSeconds(1),
        });
    }

    internal static SocketsHttpHandler CreateHandler(Uri address, string? rootsPem, IReadOnlyList<ChannelOption>? options)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = !address.IsLoopback,
            UseCookies = false,

            // The transport counts a connection with only pings on it as idle, and would drop it after a minute: the next
            // call would wait for new handshakes. The connection lasts as long as the channel.
            PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
        };
        if (rootsPem != null)
        {
            var policy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
            };
            policy.CustomTrustStore.ImportFromPem(rootsPem);
            handler.SslOptions.CertificateChainPolicy = policy;
        }

        // MaxPingsWithoutData needs no case: this transport never limits them.
        foreach (var (name, value) in options ?? [])
        {
            switch (name)
            {
                case ChannelOption.KeepAliveTime:
                    handler.KeepAlivePingDelay = Clamp(value);
                    break;
                case ChannelOption.KeepAliveTimeout:
                    handler.KeepAlivePingTimeout = Clamp(value);
                    break;
                case ChannelOption.KeepAliveWithoutCalls:
                    handler.KeepAlivePingPolicy =
                        value != 0 ? HttpKeepAlivePingPolicy.Always : HttpKeepAlivePingPolicy.WithActiveRequests;
                    break;
            }
        }

        return handler;
    }

    static TimeSpan Clamp(int milliseconds) => TimeSpan.FromMilliseconds(Math.Max(milliseconds, ShortestKeepAliveMilliseconds));
}
