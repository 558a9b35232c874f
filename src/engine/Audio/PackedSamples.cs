using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mosk.Engine;

/// <summary>
/// Interleaved 16-bit samples kept losslessly in a little under half their size: the music would otherwise hold some
/// fifteen megabytes for the whole run. Each channel of a block keeps its first two samples and then only how far each
/// next one misses the straight line through the two before it, in as few bits as the block needs (Rice coding).
/// Blocks are read back one at a time, each on its own.
/// </summary>
public sealed class PackedSamples
{
    /// <summary>Frames in a block: a sixth of a second.</summary>
    public const int BlockFrames = 4096;

    const int RawBits = 16, ShiftBits = 5;

    readonly byte[] _bits;
    readonly int[] _starts;

    PackedSamples(byte[] bits, int[] starts, int length, int channels) =>
        (_bits, _starts, Length, Channels) = (bits, starts, length, channels);

    /// <summary>The number of samples, over all channels.</summary>
    public int Length { get; }

    public int Channels { get; }

    public int BlockCount => _starts.Length;

    /// <summary>The size in bytes of what is kept.</summary>
    public int PackedSize => _bits.Length;

    public static PackedSamples Pack(ReadOnlySpan<short> samples, int channels)
    {
        using var packer = new Packer(channels);
        for (var start = 0; start < samples.Length; start += BlockFrames * channels)
            packer.Add(samples.Slice(start, Math.Min(BlockFrames * channels, samples.Length - start)));
        return packer.Finish();
    }

    /// <summary>Writes the samples of a block into the span, which holds <see cref="BlockFrames"/> frames; returns how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Unpack(int block, Span<short> into)
    {
        var frames = Math.Min(BlockFrames, Length / Channels - block * BlockFrames);
        var reader = new BitReader(_bits, _starts[block]);
        for (var channel = 0; channel < Channels; channel++)
        {
            int before = 0, last = 0, shift = 0;
            for (var i = 0; i < frames; i++)
            {
                int sample;
                if (i < 2)
                {
                    sample = (short)reader.Read(RawBits);
                }
                else
                {
                    if (i == 2)
                        shift = (int)reader.Read(ShiftBits);
                    var folded = (uint)reader.ReadUnary() << shift | reader.Read(shift);
                    sample = 2 * last - before + (int)(folded >> 1 ^ (uint)-(int)(folded & 1));
                }
                into[i * Channels + channel] = (short)sample;
                (before, last) = (last, sample);
            }
        }
        return frames * Channels;
    }

    public short[] ToArray()
    {
        var samples = new short[Length];
        for (var block = 0; block < BlockCount; block++)
            Unpack(block, samples.AsSpan(block * BlockFrames * Channels));
        return samples;
    }

    /// <summary>Packs block after block, so that the whole never has to be held unpacked.</summary>
    public sealed unsafe class Packer(int channels) : IDisposable
    {
        readonly List<int> _starts = [];
        readonly uint[] _folded = new uint[BlockFrames];
        byte* _bytes;
        nuint _capacity, _count;
        ulong _pending;
        int _pendingBits, _length;
        bool _isFinished;

        /// <summary>Adds a block of interleaved samples; only the last may have fewer than <see cref="BlockFrames"/> frames.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(ReadOnlySpan<short> block)
        {
            if (_isFinished || _length % (BlockFrames * channels) != 0 || block.Length > BlockFrames * channels
                || block.Length % channels != 0)
                throw new InvalidOperationException("Only whole blocks of whole frames are packed, and none after a short one.");
            _starts.Add(checked((int)(_count * 8) + _pendingBits));
            _length += block.Length;
            var frames = block.Length / channels;
            for (var channel = 0; channel < channels; channel++)
            {
                for (var i = 0; i < Math.Min(2, frames); i++)
                    Write((ushort)block[i * channels + channel], RawBits);
                if (frames <= 2)
                    continue;
                for (var i = 2; i < frames; i++)
                {
                    var miss = block[i * channels + channel] - 2 * block[(i - 1) * channels + channel]
                        + block[(i - 2) * channels + channel];
                    _folded[i] = (uint)(miss << 1 ^ miss >> 31);
                }
                var folded = _folded.AsSpan(2, frames - 2);
                var shift = BestShift(folded);
                Write((uint)shift, ShiftBits);
                foreach (var value in folded)
                {
                    WriteUnary((int)(value >> shift));
                    Write(value & ((1u << shift) - 1), shift);
                }
            }
        }

        public PackedSamples Finish()
        {
            _isFinished = true;
            if (_pendingBits > 0)
                Write(0, 8 - _pendingBits);
            // The reader looks eight bytes ahead.
            var bits = GC.AllocateUninitializedArray<byte>((int)_count + 8);
            new ReadOnlySpan<byte>(_bytes, (int)_count).CopyTo(bits);
            bits.AsSpan((int)_count).Clear();
            return new PackedSamples(bits, [.. _starts], _length, channels);
        }

        public void Dispose()
        {
            NativeMemory.Free(_bytes);
            _bytes = null;
        }

        // The shift that spends the fewest bits: each value costs its quotient in unary, a stop bit and the shifted-out bits.
        // The best lies next to the logarithm of the mean, so only the shifts around it are counted.
        static int BestShift(ReadOnlySpan<uint> folded)
        {
            long sum = 0;
            foreach (var value in folded)
                sum += value;
            var near = BitOperations.Log2((ulong)(sum / folded.Length) | 1);
            var (best, fewest) = (0, long.MaxValue);
            for (var shift = Math.Max(0, near - 1); shift <= Math.Min(19, near + 1); shift++)
            {
                var bits = (long)folded.Length * (shift + 1);
                foreach (var value in folded)
                    bits += value >> shift;
                if (bits < fewest)
                    (best, fewest) = (shift, bits);
            }
            return best;
        }

        void WriteUnary(int zeros)
        {
            for (; zeros >= 32; zeros -= 32)
                Write(0, 32);
            Write(1u << zeros, zeros + 1);
        }

        // Bits go in from the lowest up. The buffer is native, as the growing would leave large arrays to the collector.
        void Write(uint value, int count)
        {
            _pending |= (ulong)value << _pendingBits;
            _pendingBits += count;
            while (_pendingBits >= 8)
            {
                if (_count == _capacity)
                    _bytes = (byte*)NativeMemory.Realloc(_bytes, _capacity = Math.Max(_capacity * 2, 1 << 16));
                _bytes[_count++] = (byte)_pending;
                _pending >>= 8;
                _pendingBits -= 8;
            }
        }
    }

    ref struct BitReader(ReadOnlySpan<byte> bytes, long position)
    {
        readonly ReadOnlySpan<byte> _bytes = bytes;
        long _position = position;

        public uint Read(int count)
        {
            var value = (uint)(Peek() & ((1ul << count) - 1));
            _position += count;
            return value;
        }

        public int ReadUnary()
        {
            // A peek holds at least 57 bits.
            for (var zeros = 0; ; zeros += 56, _position += 56)
            {
                var run = BitOperations.TrailingZeroCount(Peek());
                if (run < 57)
                {
                    _position += run + 1;
                    return zeros + run;
                }
            }
        }

        ulong Peek() => BinaryPrimitives.ReadUInt64LittleEndian(_bytes[(int)(_position >> 3)..]) >> (int)(_position & 7);
    }
}
