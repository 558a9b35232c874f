using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mosk.Engine;

/// <summary>Turns scores into packed 16-bit stereo samples. It keeps no state, so any thread may use it.</summary>
public sealed class Synthesiser(IReadOnlyDictionary<string, Instrument> instruments)
{
    const double EffectRoom = 0.7, MusicRoom = 2.6;
    const double Moment = 0.05;
    const float Ceiling = 0.7f;

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SoundClip.SampleRate);

    /// <summary>The score's length in seconds, found without rendering it.</summary>
    public double Length(Score score)
    {
        var written = score.Tracks.Max(track => track.Length(score.Step));
        if (score.Loop)
            return written;
        var lastSound = score.Tracks.Max(track =>
            track.Read(score.Step).Max(note => note.Start + note.Held) + instruments[track.Instrument].Release);
        return lastSound + (score.Reverb > 0 ? EffectRoom / 2 : 0);
    }

    /// <summary>The samples, left and right in turn.</summary>
    public unsafe PackedSamples Render(Score score)
    {
        // Music is mixed in some ten megabytes, which the garbage collector would not give back to the system.
        var length = 2 * Frames(Length(score));
        var memory = NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            return Render(score, new Span<float>(memory, length));
        }
        finally
        {
            NativeMemory.Free(memory);
        }
    }

    PackedSamples Render(Score score, Span<float> stereo)
    {
        var voice = new Voice();
        foreach (var track in score.Tracks)
        {
            foreach (var note in track.Read(score.Step))
                Mix(stereo, voice.Play(instruments[track.Instrument], note), Frames(note.Start), track);
        }

        if (score.Reverb > 0)
            Reverberate(stereo, score);
        return Master(stereo, score);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Mix(Span<float> stereo, ReadOnlySpan<float> note, int startFrame, Track track)
    {
        var left = (float)(track.Level * Math.Sqrt(1 - track.Pan));
        var right = (float)(track.Level * Math.Sqrt(1 + track.Pan));
        var at = 2 * startFrame;
        foreach (var sample in note)
        {
            if (at >= stereo.Length)
                at = 0;
            stereo[at++] += sample * left;
            stereo[at++] += sample * right;
        }
    }

    static void Reverberate(Span<float> stereo, Score score)
    {
        var room = new Room(score.Loop ? MusicRoom : EffectRoom);

        // A loop begins in a room that still rings with its ending.
        if (score.Loop)
            room.Add(stereo.Slice(Math.Max(0, stereo.Length - 2 * Frames(2 * MusicRoom))), 0);
        room.Add(stereo, (float)score.Reverb);
    }

    /// <summary>Brings the sound to its loudness, or as near as it gets without a peak above the ceiling.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static PackedSamples Master(Span<float> stereo, Score score)
    {
        var window = score.Loop ? stereo.Length : 2 * Frames(Moment);
        double energy = 0, loudest = 0, peak = 0;
        for (var i = 0; i < stereo.Length; i++)
        {
            energy += stereo[i] * stereo[i] - (i < window ? 0 : stereo[i - window] * stereo[i - window]);
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Abs(stereo[i]));
        }

        var gain = short.MaxValue * Math.Min(Math.Pow(10, score.Loudness / 20) / Math.Sqrt(loudest / window), Ceiling / peak);
        using var packer = new PackedSamples.Packer(channels: 2);
        var block = new short[PackedSamples.BlockFrames * 2];
        for (var start = 0; start < stereo.Length; start += block.Length)
        {
            var samples = block.AsSpan(0, Math.Min(block.Length, stereo.Length - start));
            for (var i = 0; i < samples.Length; i++)
                samples[i] = (short)(stereo[start + i] * gain);
            packer.Add(samples);
        }
        return packer.Finish();
    }
}
