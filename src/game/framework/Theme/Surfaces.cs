/*
 * Draws each kind of surface from back to front, so shadow and lip go first and outline or shine
 * last. The methods keep no state between calls. Kit, CardSurface, WellSurface and ThemedButton
 * wrap them in painters for Surface.SpriteOf, which shares one sprite between equal looks, so
 * whatever a painting depends on must be part of its look. The box they get lies 16 inside the
 * canvas, and shadows and outlines must fit in that margin.
 */
namespace Cindra;

/// <summary>Paints the theme's surfaces at any size. Outlines and shadows reach a little beyond the box.</summary>
static class Surfaces
{
    static readonly SKColor Shadow = 0xFF1A1230;

    public static void Button(SKCanvas canvas, SKRect box, ButtonStyle style, float radius)
    {
        // Half the shorter side is the roundest a corner can be: a 40 by 20 box turns a radius of
        // 16 into 10.
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        // The face leaves the lowest tenth to the lip: 6.4 of a height of 64.
        var face = SKRect.Create(box.Left, box.Top, box.Width, box.Height * 0.9f);
        canvas.Fill(box.Moved(4), radius, Shadow.Faded(0.28f));
        canvas.Fill(box, radius, style.Lip);
        canvas.Fill(face, radius, [style.Light, style.Base], [0, 0.75f]);

        // On a round button the gloss would stick out at the shoulders.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(box.Shrunk(3), radius), antialias: true);
        canvas.Fill(SKRect.Create(box.Left + 5, box.Top + 4, box.Width - 10, face.Height * 0.42f),
            radius, Theme.White.Faded(0.22f));
        // The clip ends before the outline, which runs along the box's edge and would be cut away.
        canvas.Restore();

        canvas.Outline(box, radius, Theme.Ink, box.Height < 36 ? 2.5f : 3);
        // Small ones, such as a 32 high tag, end here without the corner highlight.
        if (box.Height < 36)
            return;
        var (x, y, r) = (box.Left, box.Top, radius);
        canvas.Line(
            $"M{x + r * 0.42f} {y + r * 0.95f}Q{x + r * 0.5f} {y + r * 0.48f} {x + r * 1.05f} {y + r * 0.4f}",
            Theme.White.Faded(0.85f), Math.Clamp(box.Height * 0.045f, 2.5f, 4.1f));
    }

    public static void Card(SKCanvas canvas, SKRect box, CardStyle style, float radius)
    {
        canvas.Fill(box.Moved(5), radius, Shadow.Faded(0.3f));
        canvas.Fill(box, radius, style.Lip);
        // Stops 6 short of the bottom, where the lip painted before it stays visible.
        canvas.Fill(SKRect.Create(box.Left, box.Top, box.Width, box.Height - 6), radius, [style.Top, style.Bottom]);
        canvas.Outline(box, radius, Theme.Ink, 3);
    }

    public static void Well(SKCanvas canvas, SKRect box, WellStyle style, float radius)
    {
        canvas.Fill(box, radius, style.Rim);
        // Starts 3 lower than the rim, which leaves the rim showing as a shaded upper edge.
        canvas.Fill(new SKRect(box.Left, box.Top + 3, box.Right, box.Bottom), radius, style.Floor);
        canvas.FillRadial(box.Shrunk(3), radius, new(0.5f, 0.52f), 0.46f,
            [Theme.White.Faded(0.8f), Theme.White.Faded(0.34f), Theme.White.Faded(0)], [0, 0.45f, 1]);
    }

    /// <summary>The blue, rayed backdrop of goods on sale.</summary>
    public static void Showcase(SKCanvas canvas, SKRect box)
    {
        canvas.FillRadial(box, 16, new(0.5f, 0.45f), 0.72f, [0xFFE9FAFF, 0xFF8FD0F6, 0xFF4A86D6], [0, 0.5f, 1]);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(box, 16), antialias: true);
        canvas.Translate(box.MidX, box.Top + box.Height * 0.44f);
        // Longer than the way from the centre to any corner, so the rays run past the box and the
        // clip trims them.
        var reach = box.Width + box.Height;
        for (var ray = 0; ray < 12; ray++)
        {
            // 0.268 is the tangent of 15 degrees, so a ray covers 15 of each 30 degree turn, and
            // twelve turns close the circle.
            canvas.Shape($"M0 0V{-reach}h{reach * 0.268f}Z", Theme.White.Faded(0.16f));
            canvas.RotateDegrees(30);
        }
        canvas.Restore();
        foreach (var (x, y, r) in new[] { (0.12f, 0.22f, 7f), (0.82f, 0.15f, 8f), (0.89f, 0.35f, 5f) })
        {
            var (cx, cy) = (box.Left + box.Width * x, box.Top + box.Height * y);
            // A star with four points: each curve has the star's centre as its control point,
            // which pulls the sides inward.
            canvas.Shape(
                $"M{cx} {cy - r}q0 {r} {r} {r}q{-r} 0 {-r} {r}q0 {-r} {-r} {-r}q{r} 0 {r} {-r}Z",
                Theme.White.Faded(0.9f));
        }
    }

    public static void Ball(SKCanvas canvas, SKRect box, Hue hue)
    {
        // Base holds until 0.84 and gives way to shade by 0.88, which makes a crisp shaded edge
        // instead of a soft fade.
        canvas.FillRadial(box, box.Height, new(0.36f, 0.3f), 0.68f,
            [hue.Light, hue.Base, hue.Base, hue.Shade], [0, 0.55f, 0.84f, 0.88f]);
        canvas.Outline(box, box.Height, Theme.Ink, 2.5f);
    }

    /// <summary>The groove of a progress bar or a switch.</summary>
    public static void Track(SKCanvas canvas, SKRect box, SKColor color)
    {
        canvas.Fill(box, box.Height, color);
        canvas.Outline(box, box.Height, Theme.Ink, 2.5f);
    }

    public static void Bar(SKCanvas canvas, SKRect box, Hue hue)
    {
        canvas.Fill(box, box.Height, [hue.Light, hue.Base, hue.Base, hue.Shade], [0, 0.45f, 0.72f, 0.76f]);
        var end = box.Height * 0.45f;
        // The shine is inset by 0.45 of the height at both ends. At a height of 20 that takes 18,
        // and a narrower bar would have the line run backwards.
        if (box.Width > end * 2)
            canvas.Line($"M{box.Left + end} {box.Top + box.Height * 0.23f}H{box.Right - end}", Theme.White.Faded(0.55f), 2.4f);
    }

    /// <summary>A popup's wooden frame around its paper.</summary>
    public static void Frame(SKCanvas canvas, SKRect box)
    {
        // A frame is painted as its popup opens, and gradients are slow: none is wasted on what the paper covers.
        canvas.Save();
        // The hole starts 10 further in than the paper. Its square corner is then about 22.6 from
        // the centre of the paper's corner curve, within the radius of 26, so no gap shows.
        canvas.ClipRect(box.Shrunk(Theme.FrameWidth + 10), SKClipOperation.Difference);
        canvas.Fill(box.Moved(12), 40, new SKColor(0xFF0A0C24).Faded(0.45f));
        // Dividing by the height keeps the light band 30 and the dark one 20 tall on any frame: at
        // 500 the stops are 0.06 and 0.96. They stay in order only above a height of 50.
        canvas.Fill(box, 40, [Theme.Wood.Light, 0xFFD9934E, 0xFFC07A3E, 0xFF8E5028],
            [0, 30 / box.Height, 1 - 20 / box.Height, 1]);
        canvas.Restore();
        canvas.Outline(box, 40, Theme.Ink, 4);
        canvas.Outline(box.Shrunk(7), 34, new SKColor(0xFFFFD9A0).Faded(0.6f), 2.5f);
        canvas.Fill(box.Shrunk(Theme.FrameWidth), 26, [0xFFF8E3B8, 0xFFF0D19C]);
        canvas.Outline(box.Shrunk(Theme.FrameWidth), 26, Theme.Ink, 3);
    }
}
