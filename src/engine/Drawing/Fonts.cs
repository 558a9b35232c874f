using System.Collections.Concurrent;
using SkiaSharp;

namespace Mosk.Engine;

/// <summary>Finds the typeface for each character: the house face where it is installed and has it, else the system's.</summary>
static class Fonts
{
    const string Family = "NanumSquareRound";
    const float MeasuringSize = 100;

    static readonly SKTypeface Main = SKTypeface.FromFamilyName(Family, SKFontStyle.Bold) ?? SKTypeface.Default;
    static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();

    public static Glyph Of(int character) => Glyphs.GetOrAdd(character, static character =>
        Measure(Main, character) is { Id: not 0 } glyph
            ? glyph
            : Measure(SKFontManager.Default.MatchCharacter(Family, SKFontStyle.Bold, ["ko"], character) ?? Main, character));

    public static SKFont Font(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    static Glyph Measure(SKTypeface face, int character)
    {
        using var font = Font(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <summary>One character in its typeface; the advance is in font sizes.</summary>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
