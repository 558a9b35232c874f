/*
 * Sends damaged or unusual messages to the real client and the sandbox server. The constructor
 * hooks the server's Received event: while _answer is set, its callback writes the response, and
 * while it is null the server answers by itself. Tests of the client set _answer and call through
 * Api; the test of the server posts raw frames with an HttpClient of its own. Both directions wrap
 * their payload with GrpcMessage. xUnit creates a new instance for each test case, so the rig and
 * _answer start fresh.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Net.Http.Headers;
using CsCheck;
using Drask.Common.Network;
using Drask.Network;
using Drasks.Common.Proto.Api;
using Microsoft.AspNetCore.Http;
using Mosk.Tests.Protocol;

namespace Mosk.Tests.Net;

/// <summary>Each end against bytes that the other would never send.</summary>
public sealed class BadPeerTests : IDisposable
{
    /// <summary>
    /// The undamaged KnownFrame is expected to get status 0 under this phrase, so the phrase and
    /// the frame have to change together.
    /// </summary>
    readonly ApiRig _rig = new(settings => settings.Net.PassPhrase = "test-phrase-14");
    readonly byte[] _frame = Convert.FromHexString(FramingTests.KnownFrame);
    Action<HttpResponse>? _answer;

    public BadPeerTests() => _rig.Sandbox.Received += request =>
    {
        if (_answer is not { } answer)
            return;

        // The test answers in place of the game server.
        var response = request.HttpContext.Response;
        // ASP.NET Core runs the endpoint that is set on the context, so replacing it here keeps
        // the game server's own from running. CompleteAsync ends the response and sends the
        // trailers with it.
        request.HttpContext.SetEndpoint(new Endpoint(_ =>
        {
            response.ContentType = "application/grpc";
            answer(response);
            return response.CompleteAsync();
        }, null, null));
    };

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_damaged_answer_is_an_internal_error()
    {
        var failures = 0;
        // CsCheck draws one array of 60 damaged frames, which differ from run to run, so the
        // checks must hold for whatever damage turns up.
        foreach (var damaged in Damage.Of(_frame).Array[60].Single())
        {
            _answer = response =>
            {
                response.BodyWriter.Write(GrpcMessage(damaged));
                response.AppendTrailer("grpc-status", "0");
            };
            var record = _rig.Host.Await(() => Api.Auth.CreateAsync("", default, ApiCallOption.AllDisableOption));

            // The framing has no checksum, so a little damage passes as another message.
            Assert.Equal(record.Response == null ? "Internal" : null, record.Error?.Code);
            failures += record.Response == null ? 1 : 0;
        }

        // If all 60 frames had passed as messages, the loop would have shown nothing about damage.
        Assert.NotEqual(0, failures);
    }

    [Fact]
    public void A_damaged_request_gets_a_status_and_the_server_goes_on()
    {
        var origin = new Uri(_rig.Sandbox.Origin);
        using var client =
            new HttpClient(TlsChannel.CreateHandler(origin, File.ReadAllText(_rig.Sandbox.RootCertificatePath), null))
            {
                BaseAddress = origin,
                DefaultRequestVersion = new Version(2, 0),
            };

        // The intact frame is sent before and after the damaged ones: first to show that the
        // request itself is well formed, then to show that the server still serves.
        Assert.Equal("0", StatusFor(_frame));
        var statuses = Damage.Of(_frame).Array[60].Single().Select(StatusFor).ToList();

        Assert.Contains(statuses, status => status != "0");
        Assert.Equal("0", StatusFor(_frame));

        string StatusFor(byte[] frame)
        {
            var content = new ByteArrayContent(GrpcMessage(frame));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/grpc");
            using var response = _rig.Host.Await(() => Wait.Outside(client.PostAsync("/api.System/Check", content)));
            // A gRPC server may put the status in the headers when it sends no message, and in the
            // trailers otherwise, so both are searched. Single also fails on a missing or doubled
            // status.
            return response.Headers.Concat(response.TrailingHeaders).Single(header => header.Key == "grpc-status").Value.Single();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Success_without_a_message_is_an_empty_message(bool statusInHeaders)
    {
        _answer = response =>
        {
            if (statusInHeaders)
                response.Headers["grpc-status"] = "0";
            else
                response.AppendTrailer("grpc-status", "0");
        };

        var record = _rig.Host.Await(() => Api.System.CheckAsync("", "", default, ApiCallOption.AllDisableOption));

        Assert.True(record.Error == null, record.Error?.ToString());
        Assert.Equal(new SystemCheckResponse(), record.Response);
    }

    /// <summary>
    /// With the header, the last of its two values wins and ends the call after one attempt.
    /// Without it, the 3006 in the trailers is ignored, status 14 becomes "Unavailable", and that
    /// is tried four times.
    /// </summary>
    [Theory]
    [InlineData(true, "2003", 1)]
    [InlineData(false, "Unavailable", 4)]
    public void The_last_error_code_of_the_headers_outranks_the_status_and_trailers_do_not_count(
        bool inHeaders, string code, int attempts)
    {
        _answer = response =>
        {
            if (inHeaders)
                response.Headers["x-error-code"] = new(["1004", "2003"]);
            response.AppendTrailer("x-error-code", "3006");
            response.AppendTrailer("grpc-status", "14");
        };

        Assert.Equal((code, attempts), (_rig.Refusal(() => Api.System.GetServerTimeAsync()), _rig.Requests.Count));
    }

    static byte[] GrpcMessage(byte[] payload)
    {
        // The gRPC prefix is a zero byte for "not compressed" and the length in four big-endian
        // bytes. A payload of 3 bytes is preceded by 0, 0, 0, 0, 3.
        byte[] message = [0, 0, 0, 0, 0, .. payload];
        BinaryPrimitives.WriteInt32BigEndian(message.AsSpan(1), payload.Length);
        return message;
    }
}
