using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Simulator;

/// <summary>The screen of a simulated advert: a few seconds to sit through, and a way out.</summary>
public static class AdvertPanel
{
    public const float Seconds = 5;
    public const string CloseEarly = "Close without the reward";

    const float BarWidth = Sheet.ContentWidth - 60, BarHeight = 20;

    /// <summary>True when it was watched to its end, which closes it.</summary>
    public static async Task<bool> WatchAsync()
    {
        var isClosed = false;
        var sheet = Sheet.Open("Advert", () => isClosed = true);
        sheet.Heading("This space is for rent");
        sheet.Body("On a phone, an advert would play here.");
        var bar = Shape(new SKColor(0xFF6CC24A), BarHeight / 2).Sized(BarHeight, BarHeight).Pin(Anchor.Left, 0, 0);
        sheet.Add(Shape(new SKColor(0x30000000), BarHeight / 2).Sized(BarWidth, BarHeight).With(bar));
        var countdown = sheet.Body("");
        sheet.Button(CloseEarly, () => isClosed = true, SheetButton.Secondary);

        var watched = 0f;
        for (; watched < Seconds && !isClosed; watched += Host.Current.Time.Delta)
        {
            bar.Box.Width = float.Lerp(BarHeight, BarWidth, watched / Seconds);
            countdown.Text = $"Your reward comes in {MathF.Ceiling(Seconds - watched)} s";
            await Wait.NextFrame();
        }

        sheet.Close();
        return watched >= Seconds;
    }
}
