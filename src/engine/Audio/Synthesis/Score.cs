namespace Mosk.Engine;

/// <summary>A sound effect or a piece of music, written as tracks of notes.</summary>
/// <param name="Step">Seconds that one written note or rest lasts.</param>
/// <param name="Loudness">The RMS level, in dB below full scale, of the loudest moment (of the whole, for a loop).</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
/// <param name="Loop">Whether what rings on past the end is heard at the beginning.</param>
public sealed record Score(Track[] Tracks, double Step = 0.06, double Loudness = -20, double Reverb = 0, bool Loop = false);

/// <summary>One instrument's part.</summary>
/// <param name="Notes">Lines of steps: "C4" or "F#3+A3" strikes, "-" holds, "." rests and "|" only helps the reader.</param>
/// <param name="Stretch">How many of the score's steps one of this track's lasts.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
public sealed record Track(string Instrument, string[] Notes, double Level = 1, double Stretch = 1, double Pan = 0)
{
    /// <summary>The seconds that the written steps take.</summary>
    public double Length(double step) => Steps().Length * step * Stretch;

    public IEnumerable<Note> Read(double step)
    {
        var steps = Steps();
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-")
                continue;
            var held = 1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count();
            foreach (var name in steps[i].Split('+'))
                yield return new Note(Note.FrequencyOf(name), i * step * Stretch, held * step * Stretch);
        }
    }

    string[] Steps() => string.Join(' ', Notes).Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A pitch in hertz, with the second at which it is struck and the seconds for which it is held.</summary>
public readonly record struct Note(double Frequency, double Start, double Held)
{
    /// <summary>The frequency of a name such as "A4", "F#3" or "Bb5".</summary>
    public static double FrequencyOf(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var accidental, >= '0' and <= '9'])
            throw new FormatException($"\"{name}\" is not a note");
        var semitone = "C D EF G A B".IndexOf(name[0]) + accidental switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * Math.Pow(2, name[^1] - '4' + (semitone - 9) / 12.0);
    }
}
