namespace Mosk.Engine;

/// <summary>How a note sounds: a few partials under one envelope.</summary>
/// <param name="Attack">Seconds to swell to full strength.</param>
/// <param name="Release">Seconds to die away once the note is no longer held.</param>
/// <param name="Slide">Semitones away from its pitch at which a note begins.</param>
/// <param name="SlideTime">Seconds in which about two thirds of the slide are done.</param>
public sealed record Instrument(
    Overtone[] Partials, double Attack = 0.003, double Release = 0.1, double Slide = 0, double SlideTime = 0.05);

/// <summary>One partial of an instrument: a sine wave, or a band of noise.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="Decay">Seconds in which it falls to about a third; 0 sustains it.</param>
/// <param name="Noise">The width of the band as a share of its frequency; 0 is a pure tone.</param>
public sealed record Overtone(double Ratio = 1, double Level = 1, double Decay = 0, double Noise = 0);
