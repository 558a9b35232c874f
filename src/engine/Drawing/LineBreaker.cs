/*
 * Wraps a text into lines by measuring each character's advance through Fonts. Break handles the
 * paragraphs between newlines one by one, and Best picks among several greedy runs of Fill for
 * each. The plain run sets the line count, and another layout is taken only if it matches that
 * count and passes IsEven.
 */
using System.Text;

namespace Mosk.Engine;

/// <summary>The characters from <c>Start</c> up to <c>End</c>.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks a text at blanks, in Korean too; only a word wider than the whole line is split. Where it costs no extra line, a line
/// ends with its sentence, and no short word is left alone on the last one.
/// </summary>
public readonly struct LineBreaker(string text, float fontSize)
{
    const float ShortLineShare = 0.4f;

    static readonly float[] Narrowings = [1, 0.9f, 0.8f, 0.7f, 0.6f];

    public List<TextLine> Break(float limit)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.AsSpan().Split('\n'))
            lines.AddRange(Best(paragraph.Start.Value, paragraph.End.Value, limit));
        return lines;
    }

    List<TextLine> Best(int start, int end, float limit)
    {
        var fewest = Fill(start, end, limit, keepsSentences: false);
        if (fewest.Count == 1)
            return fewest;
        var bySentence = Fill(start, end, limit, keepsSentences: true);
        if (bySentence.Count == fewest.Count && IsEven(bySentence))
            return bySentence;
        // Share 1 tests the plain layout itself. Narrower limits then push words down: at limit
        // 100, lines of 95 and 30 fail since 30 < 38, while 75 and 50 pass.
        foreach (var share in Narrowings)
        {
            var narrowed = Fill(start, end, limit * share, keepsSentences: false);
            if (narrowed.Count == fewest.Count && IsEven(narrowed))
                return narrowed;
        }
        return fewest;
    }

    /// <summary>
    /// A line that starts exactly where the last one ended skipped no blank, so a word was split
    /// there.
    /// </summary>
    static bool IsEven(List<TextLine> lines) =>
        lines.Min(line => line.Width) >= lines.Max(line => line.Width) * ShortLineShare
        && lines.Zip(lines.Skip(1)).All(pair => pair.First.End != pair.Second.Start);

    List<TextLine> Fill(int start, int end, float limit, bool keepsSentences)
    {
        var lines = new List<TextLine>();
        TextLine? toBlank = null, toSentenceEnd = null;
        float width = 0;
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var character, out var length);
            if (character.Value == ' ' && i > start)
            {
                // Recorded before the blank's advance is added, so a line's width leaves out the
                // blank it breaks at.
                toBlank = new(start, i, width);
                if (keepsSentences && text[i - 1] is '.' or '!' or '?')
                    toSentenceEnd = toBlank;
            }

            var advance = Fonts.Of(character.Value).Advance * fontSize;
            // The first character is taken even when wider than the limit, or the loop would never
            // advance.
            if (width + advance <= limit || i == start)
            {
                (i, width) = (i + length, width + advance);
                continue;
            }
            lines.Add(toSentenceEnd ?? toBlank ?? new(start, i, width));
            // Goes back to just after the chosen blank and measures the carried-over characters
            // again. A sentence end is also a blank, so testing toBlank covers both.
            i = start = lines[^1].End + (toBlank is null ? 0 : 1);
            (toBlank, toSentenceEnd, width) = (null, null, 0);
        }
        lines.Add(new(start, end, width));
        return lines;
    }
}
