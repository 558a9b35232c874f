using System.Buffers;
using System.Text;

namespace Mosk.Engine;

/// <summary>A text's UTF-8 bytes in a borrowed buffer, so that handling a long text often leaves no garbage.</summary>
public readonly ref struct Utf8Text
{
    readonly byte[] _buffer;

    public Utf8Text(string text)
    {
        _buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        Bytes = _buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, _buffer));
    }

    public ReadOnlySpan<byte> Bytes { get; }

    public void Dispose() => ArrayPool<byte>.Shared.Return(_buffer);
}
