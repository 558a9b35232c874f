using System.Buffers.Binary;

namespace Drask.Network;

partial class DefaultMarshallerFactory
{
    /// <summary>
    /// The clear start of a frame: the number of header bytes that follow (16 bits, little-endian), the compressed flag, the
    /// salt's length and the salt.
    /// </summary>
    public readonly struct Header
    {
        const int SaltOffset = 4;

        readonly byte[] _header;

        public Header(bool isCompress, byte[] key)
        {
            _header = [0, 0, isCompress ? (byte)1 : (byte)0, (byte)key.Length, .. key];
            BinaryPrimitives.WriteUInt16LittleEndian(_header, (ushort)(_header.Length - sizeof(ushort)));
        }

        /// <summary>Wraps a received payload without copying or checking it.</summary>
        public Header(byte[] header) => _header = header;

        public byte[] RawData => _header;
        public bool IsCompress => _header[2] == 1;
        public int KeyLength => _header[3];
        public int KeyOffset => SaltOffset;
        public ushort DataSize => BinaryPrimitives.ReadUInt16LittleEndian(_header);
        public int Size => DataSize + sizeof(ushort);

        /// <summary>Whether the bytes hold the salt that the header announces, and a cipher text behind it.</summary>
        internal bool IsComplete =>
            _header.Length >= SaltOffset && _header.Length >= KeyOffset + KeyLength && _header.Length > Size;
    }
}
