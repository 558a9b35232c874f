/*
 * Checks that packed sound samples unpack bit for bit, as a whole and block by block. Fixed
 * signals cover the awkward lengths and shapes, random ones the rest, and both go through one
 * round-trip helper.
 */
using CsCheck;

namespace Mosk.Tests.Engine;

public class PackedSamplesTests
{
    const int Block = PackedSamples.BlockFrames;

    /// <summary>
    /// Lengths sit around the block size. In two channels, 2 * Block + 6 samples make Block + 3
    /// frames, so the last block holds three. In one channel, 3 * Block - 1 leaves the last block a
    /// frame short.
    /// </summary>
    public static TheoryData<string, int, short[]> Signals() => new()
    {
        { "nothing", 2, [] },
        { "one frame", 2, [short.MinValue, short.MaxValue] },
        { "two frames", 1, [-1, 1] },
        { "three frames", 1, [7, -7, 7] },
        { "silence over a block and one", 2, new short[2 * (Block + 1)] },
        { "the widest leaps there are", 2, [.. Enumerable.Range(0, 2 * Block + 6).Select(i => i / 2 % 2 == 0 ? short.MaxValue : short.MinValue)] },
        { "a steady tone, two blocks to the frame", 2, [.. Enumerable.Range(0, 4 * Block).Select(i => (short)(20000 * Math.Sin(i / 2 * 0.05 + i % 2)))] },
        { "a ramp that wraps, in one channel", 1, [.. Enumerable.Range(0, 3 * Block - 1).Select(i => (short)(i * 97))] },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void Samples_come_back_exactly_as_they_were_packed(string signal, int channels, short[] samples) =>
        AssertRoundTrip(samples, channels, signal);

    [Fact]
    public void Any_samples_come_back_exactly()
    {
        // Rounds down to whole frames: 7 samples in two channels become 6.
        var frames = Gen.Int[1, 2].SelectMany(channels => Gen.Short.Array[0, 3 * Block]
            .Select(samples => (channels, samples: samples[..(samples.Length / channels * channels)])));
        frames.Sample(pair => AssertRoundTrip(pair.samples, pair.channels, "random"), iter: 40, threads: 1);
    }

    [Fact]
    public void Blocks_are_whole_frames_and_only_the_last_is_short()
    {
        using var packer = new PackedSamples.Packer(channels: 2);
        // Three samples in two channels are a frame and a half. The refusal leaves the packer
        // usable, and the five frames added next form a short block, after which nothing more may
        // follow.
        Assert.Throws<InvalidOperationException>(() => packer.Add(new short[3]));
        packer.Add(new short[10]);
        Assert.Throws<InvalidOperationException>(() => packer.Add(new short[10]));
    }

    static void AssertRoundTrip(short[] samples, int channels, string signal)
    {
        var packed = PackedSamples.Pack(samples, channels);
        Assert.Equal((samples.Length, channels), (packed.Length, packed.Channels));
        Assert.True(samples.AsSpan().SequenceEqual(packed.ToArray()), signal);

        // Each block on its own, in any order, as a loop that starts again reads them.
        var block = new short[Block * channels];
        // Going backward shows that no block needs the one before it. The buffer is reused, so
        // only the first count samples are compared.
        for (var i = packed.BlockCount - 1; i >= 0; i--)
        {
            var count = packed.Unpack(i, block);
            Assert.True(samples.AsSpan(i * Block * channels, count).SequenceEqual(block.AsSpan(0, count)), $"{signal}, block {i}");
        }
    }
}
