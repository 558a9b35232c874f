using Mosk.Desktop;
using SkiaSharp;

namespace Mosk.Tests.Desktop;

public sealed class BandsTests
{
    /// <summary>Odd heights leave bands of unequal rows; the turned image and the soft text cross every seam. The
    /// window's pixels start green, and the picture covers them all.</summary>
    [Theory]
    [InlineData(1, 64, 96)]
    [InlineData(3, 64, 97)]
    [InlineData(4, 50, 3)]
    [InlineData(4, 720, 1280)]
    public void A_picture_drawn_in_bands_is_the_picture_drawn_at_once(int bands, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var expected = new SKBitmap(info);
        using (var canvas = new SKCanvas(expected))
            Draw(canvas, width, height);

        using var actual = new SKBitmap(info);
        actual.Erase(SKColors.Green);
        using (var drawer = new Bands(bands))
        {
            drawer.Target(info, actual.GetPixels(), actual.RowBytes);
            for (var frame = 0; frame < 2; frame++)
            {
                Draw(drawer.Begin(), width, height);
                drawer.Play();
            }
        }

        // Each band sees the picture from a shifted origin, which may round a resampled pixel the other way.
        var (want, got) = (expected.Bytes, actual.Bytes);
        Assert.Equal(want.Length, got.Length);
        Assert.All(Enumerable.Range(0, want.Length), i => Assert.InRange(got[i] - want[i], -1, 1));
    }

    static void Draw(SKCanvas canvas, int width, int height)
    {
        using var image = Painter.Render(32, 32, art =>
        {
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, 0), new(32, 32), [SKColors.Red, SKColors.Blue], SKShaderTileMode.Clamp) };
            art.DrawCircle(16, 16, 15, paint);
        });
        using var font = new SKFont(SKTypeface.Default, height / 6f);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.RotateDegrees(17, width / 2f, height / 2f);
        canvas.DrawImage(image, SKRect.Create(width * 0.1f, height * 0.1f, width * 0.8f, height * 0.8f), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
        canvas.ClipRect(SKRect.Create(2, height / 3f, width - 4, height / 3f));
        canvas.DrawText("Mosk 7x9", 1, height / 2f, SKTextAlign.Left, font, text);
    }
}
