using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Grpc.Core;
using Aes = Drask.Network.Crypto.Aes;

namespace Drask.Network;

/// <summary>
/// The framing of the game-server channel, the same in both directions: a <see cref="Header"/>, then the AES cipher text of
/// the message, compressed first when it is long. Safe on any thread once initialized.
/// </summary>
/// <param name="clock">Its local ticks are the salt; the real clock by default.</param>
public partial class DefaultMarshallerFactory(TimeProvider? clock = null) : IMarshallerFactory
{
    /// <summary>The threshold that client and server use.</summary>
    public const int StandardThreshold = 2048;

    const int MaxInflatedSize = 64 * 1024 * 1024;

    readonly TimeProvider _clock = clock ?? TimeProvider.System;
    readonly Aes _aes = new(CipherMode.CBC, PaddingMode.PKCS7, 128);
    int _compressDataSizeThreshold;
    byte[] _secKey = [];
    byte[] _secKeyHash = [];

    public virtual void Initialize(string secretKeyword, int compressDataSizeThreshold)
    {
        _secKey = Encoding.UTF8.GetBytes(secretKeyword);
        _secKeyHash = MD5Hash(_secKey);
        _compressDataSizeThreshold = compressDataSizeThreshold;
    }

    public virtual Marshaller<M> Create<M>() where M : class, IMessage, new() => new(Serialize, DeSerialize<M>);

    protected virtual void Serialize(IMessage msg, SerializationContext serializationContext)
    {
        var plain = msg.ToByteArray();
        if (plain.Length == 0)
        {
            serializationContext.Complete(plain);
            return;
        }

        var salt = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(salt, _clock.GetLocalNow().Ticks);
        var header = new Header(isCompress: plain.Length > _compressDataSizeThreshold, salt);
        var cipher = Encrypt(header.IsCompress ? CompressBuffer(plain) : plain, _secKeyHash, CreateAesIV(_secKey, header));
        serializationContext.Complete([.. header.RawData, .. cipher]);
    }

    /// <exception cref="InvalidDataException">The payload is no sound frame of this message.</exception>
    protected virtual M DeSerialize<M>(DeserializationContext deserializationContext) where M : class, IMessage, new()
    {
        var message = new M();
        if (deserializationContext.PayloadAsNewBuffer() is not { Length: > 0 } payload)
            return message;

        var header = new Header(payload);
        if (!header.IsComplete)
            throw BadFrame("it is shorter than its header announces");

        try
        {
            var plain = Decrypt(payload, header.Size, payload.Length - header.Size, _secKeyHash, CreateAesIV(_secKey, header));
            message.MergeFrom(header.IsCompress ? DecompressBuffer(plain) : plain);
            return message;
        }
        catch (Exception exception) when (exception is CryptographicException or IOException)
        {
            // Not kept as the cause: gRPC takes any IOException in the chain for a lost connection.
            throw BadFrame(exception.Message);
        }
    }

    protected virtual byte[] Encrypt(byte[] bytes, byte[] key, byte[] iv) => _aes.Encrypt(bytes, key, iv);

    protected virtual byte[] Decrypt(byte[] bytes, int offset, int length, byte[] key, byte[] iv) =>
        _aes.Decrypt(bytes, offset, length, key, iv);

    protected virtual byte[] CreateAesIV(byte[] secKey, Header header) =>
        MD5Hash([.. secKey, .. header.RawData.AsSpan(header.KeyOffset, header.KeyLength)]);

    protected virtual byte[] CompressBuffer(byte[] data)
    {
        var buffer = new MemoryStream(data.Length);
        using (var gzip = new GZipStream(buffer, CompressionMode.Compress))
            gzip.Write(data);
        return buffer.ToArray();
    }

    protected virtual byte[] DecompressBuffer(byte[] compressData)
    {
        // A gzip stream ends with the length of what it holds.
        if (compressData.Length < sizeof(uint))
            throw BadFrame("its compressed data is cut short");
        var length = BinaryPrimitives.ReadUInt32LittleEndian(compressData.AsSpan(^sizeof(uint)));
        if (length is 0 or > MaxInflatedSize)
            throw BadFrame($"it states a length of {length} bytes");

        var data = new byte[length];
        using var gzip = new GZipStream(new MemoryStream(compressData), CompressionMode.Decompress);
        if (gzip.ReadAtLeast(data, data.Length, throwOnEndOfStream: false) < data.Length || gzip.ReadByte() >= 0)
            throw BadFrame("it does not inflate to the length that it states");
        return data;
    }

    protected static byte[] MD5Hash(byte[] bytes) => MD5.HashData(bytes);

    static InvalidDataException BadFrame(string reason) => new($"Bad frame: {reason}");
}
