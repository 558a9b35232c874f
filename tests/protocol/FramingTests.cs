/*
 * Pins the encrypted frame that carries each protobuf message, in both directions. A frame is a
 * little-endian ushort holding the salt length plus 2, a compression flag, the salt length, the
 * salt, and the AES-CBC cipher text. Frame and Read drive the marshaller under test through small
 * gRPC context stubs, while ForeignFrame builds the same layout independently. Bad or damaged
 * frames may raise only InvalidDataException.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Drask.Network;
using Drasks.Common.Proto.Api;
using Google.Protobuf;
using Grpc.Core;
using Microsoft.Extensions.Time.Testing;

namespace Mosk.Tests.Protocol;

public class FramingTests
{
    const string PassPhrase = "test-phrase-14";
    /// <summary>
    /// Four header bytes (0a00, 00, 08), eight bytes of salt, then 32 bytes of cipher text for a
    /// 21-byte message padded to two blocks.
    /// </summary>
    internal const string KnownFrame = "0a00000800c000995c0adc0865387b530db343bc3ec4727d40c76c7d932d768d5ec527f8a4c831e0b41c66c2";

    static readonly LoadRequest KnownRequest = new() { MainCategory = "player_data", SubCategory = "common" };

    readonly DefaultMarshallerFactory _factory;

    public FramingTests()
    {
        // The sender takes its salt from the clock's ticks. These are the salt bytes of
        // KnownFrame, so a clock stopped there makes the frame repeatable.
        var ticks = BitConverter.ToInt64(Convert.FromHexString("00c000995c0adc08"));
        _factory = new DefaultMarshallerFactory(new FakeTimeProvider(new DateTimeOffset(ticks, TimeSpan.Zero)));
        _factory.Initialize(PassPhrase, DefaultMarshallerFactory.StandardThreshold);
    }

    public static TheoryData<string, byte[]> BadFrames()
    {
        // Gzip ends with the plain size in four little-endian bytes. Replacing the true 3000 with
        // 3001 or 2999 makes a stream that is sound except for its stated size.
        var sound = Gzip(OfLength(3000).ToByteArray());
        return new()
        {
            { "shorter than a header", [10, 0, 0] },
            { "no cipher text", Convert.FromHexString(KnownFrame)[..12] },
            { "half a block", Convert.FromHexString(KnownFrame)[..^8] },
            { "no protobuf", ForeignFrame([0x0A, 0x7F]) },
            { "no gzip", ForeignFrame([1, 2, 3, 4, 5, 0, 0, 0], flag: 1) },
            { "states more than it holds", ForeignFrame([.. sound[..^4], .. BitConverter.GetBytes(3001)], flag: 1) },
            { "states less than it holds", ForeignFrame([.. sound[..^4], .. BitConverter.GetBytes(2999)], flag: 1) },
            { "inflates past the cap", ForeignFrame(Gzip(OfLength(64 * 1024 * 1024 + 8).ToByteArray()), flag: 1) },
        };
    }

    [Fact]
    public void A_request_is_framed_byte_for_byte_as_a_server_expects_it()
    {
        Assert.Equal(KnownFrame, Convert.ToHexStringLower(Frame(KnownRequest)));
        Assert.Equal(KnownRequest, Read(Convert.FromHexString(KnownFrame)));
    }

    /// <summary>
    /// No header, salt or padding is sent either: the payload has zero bytes, and zero bytes read
    /// back as a message with default fields.
    /// </summary>
    [Fact]
    public void An_empty_message_is_an_empty_payload()
    {
        Assert.Empty(Frame(new LoadRequest()));
        Assert.Equal(new LoadRequest(), Read([]));
    }

    [Theory]
    [InlineData(2048, 0)]
    [InlineData(2049, 1)]
    public void Only_a_message_above_the_threshold_is_compressed(int length, byte flag)
    {
        var message = OfLength(length);
        var frame = Frame(message);

        Assert.Equal(length, message.CalculateSize());
        Assert.Equal([10, 0, flag, 8], frame[..4]);
        // The repeated letter shrinks well, so the compressed frame is shorter than its message.
        // The plain one is longer: 2048 bytes become 2064 with padding, plus 12 for header and
        // salt.
        Assert.Equal(flag == 1, frame.Length < length);
        Assert.Equal(message, Read(frame));
    }

    /// <summary>
    /// Flag 2 carries plain data and must be read as such. A salt of 255 makes the first field 257,
    /// which needs both of its bytes.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(0, 0)]
    [InlineData(2, 8)]
    [InlineData(1, 255)]
    public void Another_sender_may_choose_its_salt_and_only_flag_one_means_compressed(byte flag, byte saltLength)
    {
        var plain = KnownRequest.ToByteArray();
        Assert.Equal(KnownRequest, Read(ForeignFrame(flag == 1 ? Gzip(plain) : plain, flag, saltLength)));
    }

    [Theory]
    [MemberData(nameof(BadFrames), DisableDiscoveryEnumeration = true)]
    public void A_bad_frame_is_refused(string fault, byte[] frame) =>
        Assert.True(Record.Exception(() => Read(frame)) is InvalidDataException, fault);

    [Fact]
    public void Random_damage_raises_nothing_but_the_bad_frame_error()
    {
        // The small frame is plain and the 5000-byte one compressed, so both reading paths are
        // hit. A damaged frame may still decode to some message, so no exception passes too.
        Gen.OneOf(Damage.Of(Frame(KnownRequest)), Damage.Of(Frame(OfLength(5000)))).Sample(
            frame => Record.Exception(() => Read(frame)) is null or InvalidDataException, iter: 2000, threads: 1);
    }

    /// <summary>
    /// The 3 is one tag byte and a two-byte length, which is exact for totals from 131 to 16386
    /// bytes. Larger messages need a longer length field and come out slightly bigger than asked.
    /// </summary>
    static LoadRequest OfLength(int bytes) => new() { MainCategory = new string('a', bytes - 3) };

    static byte[] Gzip(byte[] data)
    {
        var buffer = new MemoryStream();
        // The stream must be closed before the buffer is read, because closing writes the last
        // block and the trailer.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest))
            gzip.Write(data);
        return buffer.ToArray();
    }

    /// <summary>A frame made without the code under test.</summary>
    static byte[] ForeignFrame(byte[] plain, byte flag = 0, byte saltLength = 8)
    {
        // The key is the MD5 of the phrase and the IV the MD5 of phrase and salt, 16 bytes each,
        // so only the IV changes with the salt.
        var (phrase, salt) = (Encoding.UTF8.GetBytes(PassPhrase), RandomNumberGenerator.GetBytes(saltLength));
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(phrase);
        var cipher = aes.EncryptCbc(plain, MD5.HashData(phrase.Concat(salt).ToArray()));
        return [.. BitConverter.GetBytes((ushort)(saltLength + 2)), flag, saltLength, .. salt, .. cipher];
    }

    byte[] Frame(LoadRequest message)
    {
        var payload = new Outgoing();
        _factory.Create<LoadRequest>().ContextualSerializer(message, payload);
        return payload.Bytes!;
    }

    LoadRequest Read(byte[] frame) => _factory.Create<LoadRequest>().ContextualDeserializer(new Incoming(frame));

    sealed class Outgoing : SerializationContext
    {
        public byte[]? Bytes { get; set; }

        public override void Complete(byte[] payload) => Bytes = payload;
    }

    sealed class Incoming(byte[] payload) : DeserializationContext
    {
        public override int PayloadLength => payload.Length;

        /// <summary>
        /// A fresh copy, so reading cannot change the array a test still holds.
        /// </summary>
        public override byte[] PayloadAsNewBuffer() => [.. payload];
    }
}
