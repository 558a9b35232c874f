using System.Runtime.CompilerServices;

namespace Mosk.Engine;

/// <summary>Reverberation: four echoes that feed each other and grow duller as they fade.</summary>
sealed class Room
{
    // Lengths in frames without a common factor, so that the echoes never fall into step.
    readonly float[][] _lines = [new float[887], new float[1151], new float[1433], new float[1789]];
    readonly float[][] _diffusers = [new float[113], new float[337]];
    readonly float[] _dulled = new float[4];
    readonly float[] _feedback;
    int _frame;

    /// <param name="seconds">The time in which an echo falls by 60 dB.</param>
    public Room(double seconds) =>
        _feedback = [.. _lines.Select(line => (float)Math.Pow(0.001, (double)line.Length / Synthesiser.Frames(seconds)))];

    /// <summary>Lets the room hear stereo samples, and adds that much of its answer to them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> stereo, float amount)
    {
        for (var i = 0; i < stereo.Length; i += 2, _frame++)
        {
            var input = (stereo[i] + stereo[i + 1]) / 2;
            foreach (var diffuser in _diffusers)
            {
                ref var slot = ref diffuser[_frame % diffuser.Length];
                var stored = input + 0.6f * slot;
                (input, slot) = (slot - 0.6f * stored, stored);
            }

            for (var n = 0; n < _lines.Length; n++)
                _dulled[n] += 0.6f * (Slot(n) * _feedback[n] - _dulled[n]);
            var (a, b, c, d) = (_dulled[0], _dulled[1], _dulled[2], _dulled[3]);
            Slot(0) = input + (a + b + c + d) / 2;
            Slot(1) = input + (a - b + c - d) / 2;
            Slot(2) = input + (a + b - c - d) / 2;
            Slot(3) = input + (a - b - c + d) / 2;
            stereo[i] += amount * (a + c) / 2;
            stereo[i + 1] += amount * (b + d) / 2;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref float Slot(int line) => ref _lines[line][_frame % _lines[line].Length];
}
