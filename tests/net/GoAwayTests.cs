/*
 * Runs the client against a hand-written TLS and HTTP/2 server that answers a request with GOAWAY
 * instead of a response. The test points the client's endpoint at a loopback listener, and a
 * background loop gives each accepted connection to SendAwayAsync. That method speaks just enough
 * of the protocol to find the request's HEADERS frame, counts it, and names its stream in the
 * GOAWAY. The client must make four attempts and then report Unavailable, whatever the reason
 * code.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Drask.Common.Network;
using Mosk.Sandbox;

namespace Mosk.Tests.Net;

/// <summary>The client against a bare HTTP/2 peer that takes each request and then sends its connection away.</summary>
public class GoAwayTests
{
    const int PrefaceLength = 24;
    const int FrameHeaderLength = 9;
    const byte HeadersFrame = 1;
    const byte SettingsFrame = 4;
    const byte GoAwayFrame = 7;

    [Theory]
    [InlineData(0)] // The server is shutting down.
    [InlineData(2)] // It has failed.
    [InlineData(11)] // It was pinged too often.
    public void A_connection_that_is_sent_away_is_retried_as_unavailable(byte reason)
    {
        // Port 0 lets the system pick a free port; the endpoint set below reads it back.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var rig = new ApiRig();
        using var certificate = LoopbackCertificate.Load(rig.Sandbox.Options.Folder);
        var tls = new SslServerAuthenticationOptions
        {
            ServerCertificate = certificate,
            ApplicationProtocols = [SslApplicationProtocol.Http2],
        };
        var sentAway = 0;
        _ = Task.Run(async () =>
        {
            // Each retry arrives on a new connection, so the loop goes on accepting until the
            // listener is disposed and the accept throws.
            while (true)
                _ = SendAwayAsync(await listener.AcceptTcpClientAsync(), tls, reason, () => Interlocked.Increment(ref sentAway));
        });
        rig.Host.Host.Service<NetSettings>().Endpoint = listener.LocalEndpoint.ToString();

        Assert.Equal("Unavailable", rig.Refusal(() => Api.System.GetServerTimeAsync()));
        Assert.Equal(4, sentAway);
    }

    static async Task SendAwayAsync(TcpClient client, SslServerAuthenticationOptions tls, byte reason, Action onRequest)
    {
        await using var stream = new SslStream(client.GetStream());
        await stream.AuthenticateAsServerAsync(tls);
        // HTTP/2 wants SETTINGS as the server's first frame; an empty one keeps the defaults.
        await stream.WriteAsync(Frame(SettingsFrame, []));
        await stream.ReadExactlyAsync(new byte[PrefaceLength]);
        var header = new byte[FrameHeaderLength];
        do
        {
            await stream.ReadExactlyAsync(header);
            // The length is the first three bytes. Read as four, 00 00 04 01 gives 0x401, and the
            // shift drops the type byte to leave 4.
            await stream.ReadExactlyAsync(new byte[BinaryPrimitives.ReadUInt32BigEndian(header) >> 8]);
        }
        while (header[3] != HeadersFrame);

        // Naming the request's stream as taken keeps the transport from sending it again by itself.
        onRequest();
        // The payload is the four-byte stream id from the end of the header, then a four-byte
        // error code whose last byte is the reason.
        await stream.WriteAsync(Frame(GoAwayFrame, [.. header[5..], 0, 0, 0, reason]));
        await stream.ShutdownAsync();
        // Reads until the client closes, since closing with unread data could reset the connection
        // before the GOAWAY arrives.
        await stream.CopyToAsync(Stream.Null);
    }

    /// <summary>
    /// Only the low length byte is filled, so a payload must stay under 256 bytes. Flags and stream
    /// id are zero, which means the whole connection.
    /// </summary>
    static byte[] Frame(byte type, byte[] payload) => [0, 0, (byte)payload.Length, type, 0, 0, 0, 0, 0, .. payload];
}
