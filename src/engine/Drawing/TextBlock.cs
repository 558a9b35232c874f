using SkiaSharp;

namespace Mosk.Engine;

/// <summary>A text broken into lines at one font size.</summary>
sealed class TextBlock
{
    const float OutlineShare = 0.29f, ShadowShare = 0.07f, BaselineBelowMiddle = 0.35f, Slack = 0.01f;
    const float WeightShare = 0.03f, OutlinedWeightShare = 0.05f, HangulWeightShare = 0.02f, SmallPrint = 24;

    readonly string _text;
    readonly TextStyle _style;
    readonly List<TextLine> _lines;

    public TextBlock(string text, TextStyle style, float fontSize, float width)
    {
        (_text, _style, FontSize) = (text, style, fontSize);
        _lines = new LineBreaker(text, fontSize).Break(style.Wraps ? width + Slack : float.PositiveInfinity);
        Size = new Vector2(_lines.Max(line => line.Width), _lines.Count * fontSize * style.LineHeight);
    }

    public float FontSize { get; }
    public Vector2 Size { get; }

    /// <summary>Room around <see cref="Size"/> for the outline and for letters that reach out.</summary>
    public float Margin => FontSize * 0.25f;

    // A hairline of the letters' own colour: the font's bold alone is too thin beside the outlined art. Hangul and small print
    // take less, or their strokes would run together.
    float AddedWeight =>
        _text.AsSpan().ContainsAnyInRange('가', '힣') ? HangulWeightShare
        : _style.Outline is null || FontSize < SmallPrint ? WeightShare
        : OutlinedWeightShare;

    /// <summary>The text at the largest size, down to the style's least, at which it fits.</summary>
    public static TextBlock Fitted(string text, TextStyle style, Vector2 room)
    {
        var least = style.Size * style.LeastScale;
        var block = new TextBlock(text, style, style.Size, room.X);
        while (!block.Fits(room) && block.FontSize > least)
            block = new TextBlock(text, style, MathF.Max(least, block.FontSize * 0.95f), room.X);
        return block;
    }

    // The air above the first line and below the last may stick out.
    public bool Fits(Vector2 room) => Size.X <= room.X + Slack && Size.Y - FontSize * (_style.LineHeight - 1) <= room.Y + Slack;

    /// <summary>Draws the first characters, with the block's top left corner at the origin.</summary>
    public void Draw(SKCanvas canvas, int characters)
    {
        using var blob = Shape(characters);
        if (blob is null)
            return;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (_style.Outline is { } outline)
        {
            (paint.Color, paint.Style, paint.StrokeWidth) = (outline, SKPaintStyle.StrokeAndFill, FontSize * OutlineShare);
            canvas.DrawText(blob, 0, FontSize * ShadowShare, paint);
            canvas.DrawText(blob, 0, 0, paint);
        }
        paint.StrokeWidth = FontSize * AddedWeight;
        (paint.Color, paint.Style) = (_style.Color, SKPaintStyle.StrokeAndFill);
        canvas.DrawText(blob, 0, 0, paint);
    }

    SKTextBlob? Shape(int characters)
    {
        var placed = new List<(Glyph Glyph, SKPoint At)>();
        for (var row = 0; row < _lines.Count; row++)
        {
            var (start, end, width) = _lines[row];
            var baseline = FontSize * ((row + 0.5f) * _style.LineHeight + BaselineBelowMiddle);
            var pen = new SKPoint((Size.X - width) * _style.Align.X, baseline);
            foreach (var character in _text.AsSpan(start, Math.Clamp(characters, start, end) - start).EnumerateRunes())
            {
                var glyph = Fonts.Of(character.Value);
                placed.Add((glyph, pen));
                pen.X += glyph.Advance * FontSize;
            }
        }
        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(item => item.Glyph.Face))
        {
            using var font = Fonts.Font(run.Key, FontSize);
            builder.AddPositionedRun([.. run.Select(item => item.Glyph.Id)], font, [.. run.Select(item => item.At)]);
        }
        return builder.Build();
    }
}
