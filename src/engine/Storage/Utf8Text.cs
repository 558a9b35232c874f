using System.Buffers;
using System.Text;

namespace Mosk.Engine;

/// <summary>A text's UTF-8 bytes in a borrowed buffer, so that handling a long text often leaves no garbage.</summary>
public readonly ref struct Utf8Text
{
    public Utf8Text(string text)
    {
        Buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        Bytes = Buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, Buffer));
    }

    public ReadOnlySpan<byte> Bytes { get; }

    internal byte[] Buffer { get; }

    public void Dispose() => ArrayPool<byte>.Shared.Return(Buffer);
}
