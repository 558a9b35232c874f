/*
 * Extends SkiaSharp's canvas, rectangles and colours with the theme's drawing steps. Boxes, filled
 * or outlined, end in Rounded, which limits the corner radius, while Line and Shape draw parsed
 * path data. Outline and Line take their stroke from Pen. The drawing methods dispose the paints,
 * shaders and paths they create before they return, so nothing is shared between calls.
 */
namespace Cindra;

/// <summary>The few strokes that every surface of the theme is painted with. Here y points down.</summary>
static class Brush
{
    /// <summary>
    /// Replaces the colour's own alpha instead of multiplying it; 0.5 gives 128. Opacity should lie
    /// between 0 and 1 to fit the byte.
    /// </summary>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)MathF.Round(opacity * 255));

    public static SKRect Moved(this SKRect box, float down) => new(box.Left, box.Top + down, box.Right, box.Bottom + down);

    /// <summary>
    /// Each side moves in, so a width of 100 shrunk by 10 becomes 80.
    /// </summary>
    public static SKRect Shrunk(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    public static void Fill(this SKCanvas canvas, SKRect box, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Rounded(box, radius, paint);
    }

    /// <summary>Fills with colours that run from top to bottom.</summary>
    public static void Fill(this SKCanvas canvas, SKRect box, float radius, SKColor[] colors, float[]? stops = null)
    {
        // Null stops spread the colours evenly; otherwise each colour needs its own stop.
        using var shader = SKShader.CreateLinearGradient(
            new(box.Left, box.Top), new(box.Left, box.Bottom), colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.Rounded(box, radius, paint);
    }

    /// <summary>Fills with colours that run outward from a point given as a share of the box.</summary>
    public static void FillRadial(
        this SKCanvas canvas, SKRect box, float radius, SKPoint centre, float reach, SKColor[] colors, float[]? stops = null)
    {
        // The gradient is defined in a unit square and stretched onto the box. At 200 by 100, a
        // reach of 0.5 spans 100 across and 50 down, an ellipse.
        var toBox = SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        using var shader = SKShader.CreateRadialGradient(centre, reach, colors, stops, SKShaderTileMode.Clamp, toBox);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.Rounded(box, radius, paint);
    }

    public static void Outline(this SKCanvas canvas, SKRect box, float radius, SKColor color, float width)
    {
        // The stroke is centred on the box's edge, so half its width falls outside.
        using var pen = Pen(color, width);
        canvas.Rounded(box, radius, pen);
    }

    /// <summary>Strokes SVG path data.</summary>
    public static void Line(this SKCanvas canvas, FormattableString data, SKColor color, float width)
    {
        // A culture with decimal commas would turn 1.5 into "1,5", which path data reads as two
        // numbers.
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        using var pen = Pen(color, width);
        canvas.DrawPath(path, pen);
    }

    /// <summary>Fills SVG path data.</summary>
    public static void Shape(this SKCanvas canvas, FormattableString data, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    static void Rounded(this SKCanvas canvas, SKRect box, float radius, SKPaint paint)
    {
        // Half the shorter side is the limit, so an oversized radius turns a square into a circle
        // and a longer box into a pill.
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>
    /// The caller owns the paint and must dispose it.
    /// </summary>
    static SKPaint Pen(SKColor color, float width) => new()
    {
        IsAntialias = true,
        IsStroke = true,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
