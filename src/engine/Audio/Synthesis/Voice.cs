using System.Runtime.CompilerServices;

namespace Mosk.Engine;

/// <summary>Plays one note after another, each into the same buffer.</summary>
sealed class Voice
{
    const int SlideBlock = 16;
    const double Inaudible = 0.0005;

    float[] _buffer = [];

    // Noise has a sequence of its own: a sound must come out the same every time, and must not use up the game's chance.
    uint _noise = 0x9E3779B9;

    /// <summary>The note's samples, valid until the next call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<float> Play(Instrument instrument, Note note)
    {
        var length = Synthesiser.Frames(note.Held + instrument.Release);
        if (_buffer.Length < length)
            _buffer = new float[length];
        var samples = _buffer.AsSpan(0, length);
        samples.Clear();
        foreach (var partial in instrument.Partials)
            Add(samples, instrument, partial, note.Frequency * partial.Ratio);

        var attack = Math.Min(length, Synthesiser.Frames(instrument.Attack));
        for (var i = 0; i < attack; i++)
            samples[i] *= Smooth((float)i / attack);
        var release = Synthesiser.Frames(instrument.Release);
        for (var i = 0; i < release; i++)
            samples[length - 1 - i] *= Smooth((float)i / release);
        return samples;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    // A point turning about the origin traces a sine; damped and shaken at random, it traces a band of noise.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(Span<float> samples, Instrument instrument, Overtone partial, double frequency)
    {
        const int rate = SoundClip.SampleRate;
        if (frequency > rate * 0.45)
            return;
        var damping = Math.Exp(-Math.PI * partial.Noise * frequency / rate);
        var shake = Math.Sqrt(3 * (1 - damping * damping)) / int.MaxValue;
        var fade = partial.Decay > 0 ? Math.Exp(-1 / (partial.Decay * rate)) : 1;
        double x = 1, y = 0, cos = 0, sin = 0, level = partial.Level;
        for (var i = 0; i < samples.Length && level > Inaudible; i++)
        {
            if (i == 0 || (instrument.Slide != 0 && i % SlideBlock == 0))
            {
                var semitones = instrument.Slide * Math.Exp(-i / (instrument.SlideTime * rate));
                (sin, cos) = Math.SinCos(Math.Tau * frequency * Math.Pow(2, semitones / 12) / rate);
                (sin, cos) = (sin * damping, cos * damping);
            }

            if (shake > 0)
                x += (int)(_noise = _noise * 1664525 + 1013904223) * shake;
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
            samples[i] += (float)(y * level);
            level *= fade;
        }
    }
}
