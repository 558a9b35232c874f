/*
 * Draws a fixed kind of frame straight to the presenter's canvas, as a measure for the game's own
 * frames. Images, text and paints are made once with the object, so Frame pays only for drawing,
 * between Prepare and Begin at the start and Present at the end.
 */
using Mosk.Desktop;
using SkiaSharp;

namespace Mosk.Dev;

/// <summary>The baseline: a background, small sprites and outlined texts drawn by Skia alone from ready images.</summary>
sealed class BareLoop(Presenter presenter, AssetStore assets, int sprites, int texts) : IDisposable
{
    const string Text = "2,450 온실";

    readonly SKImage _background = assets.Sprite("scenes/board")!.ImageAt(Scene.Size, 1);
    readonly SKImage[] _sprites = [.. assets.ArtIn("objects").Select(art => assets.Sprite(art)!.ImageAt(new Vector2(88), 1))];
    readonly SKTextBlob _text = SKTextBlob.Create(Text, new SKFont(SKTypeface.FromFamilyName("NanumSquareRound", SKFontStyle.Bold), 23))!;
    readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true };
    readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 5.5f };
    int _frame;

    public void Frame()
    {
        presenter.Prepare(out _);
        var canvas = presenter.Begin();
        // Runs from 0 to 7 and starts again, so the sprites shift from one frame to the next.
        var sway = _frame++ % 8;
        canvas.DrawImage(_background, 0, 0, SKSamplingOptions.Default);
        for (var i = 1; i < sprites; i++)
        {
            // Seven columns and nine rows, 94 apart. Without sway, sprite 10 lies at 313, 397;
            // from 63 on they cover the first rows again.
            var (x, y) = (31 + i % 7 * 94 + sway, 303 + i / 7 % 9 * 94 + sway);
            canvas.DrawImage(_sprites[i % _sprites.Length], x, y, SKSamplingOptions.Default);
        }
        for (var i = 0; i < texts; i++)
        {
            var (x, y) = (20 + i % 5 * 140, 48 + i / 5 * 60);
            // Both strokes go under the fill, the first one 2 lower.
            canvas.DrawText(_text, x, y + 2, _stroke);
            canvas.DrawText(_text, x, y, _stroke);
            canvas.DrawText(_text, x, y, _fill);
        }
        presenter.Present();
    }

    public void Dispose()
    {
        _text.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
    }
}
