/*
 * Shows a sheet with a progress bar and a countdown and reports whether it stayed open for the
 * full time. WatchAsync adds up frame times in a loop, while the sheet's callbacks only set a flag
 * that the loop checks once a frame.
 */
using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Simulator;

/// <summary>The screen of a simulated advert: a few seconds to sit through, and a way out.</summary>
public static class AdvertPanel
{
    public const float Seconds = 5;

    const float BarWidth = Sheet.ContentWidth - 60, BarHeight = 20;

    public static string CloseEarly => SheetText.Of("sim_advert_close");

    /// <summary>True when it was watched to its end, which closes it.</summary>
    public static async Task<bool> WatchAsync()
    {
        var isClosed = false;
        var sheet = Sheet.Open(SheetText.Of("sim_advert_title"), () => isClosed = true);
        sheet.Heading(SheetText.Of("sim_advert_heading"));
        sheet.Body(SheetText.Of("sim_advert_body"));
        var bar = Shape(new SKColor(0xFF6CC24A), BarHeight / 2).Sized(BarHeight, BarHeight).Pin(Anchor.Left, 0, 0);
        sheet.Add(Shape(new SKColor(0x30000000), BarHeight / 2).Sized(BarWidth, BarHeight).With(bar));
        var countdown = sheet.Body("");
        sheet.Button(CloseEarly, () => isClosed = true, SheetButton.Secondary);

        var watched = 0f;
        for (; watched < Seconds && !isClosed; watched += Host.Current.Time.Delta)
        {
            bar.Box.Width = float.Lerp(BarHeight, BarWidth, watched / Seconds);
            // Rounded up, so it runs from 5 down to 1 and does not reach 0: at 4.2 s watched it
            // shows 1.
            countdown.Text = SheetText.Of("sim_advert_countdown", MathF.Ceiling(Seconds - watched));
            await Wait.NextFrame();
        }

        sheet.Close();
        // Time decides, not the flag: closing at 3 s gives false, but closing in the very frame
        // that completes the 5 s still gives true.
        return watched >= Seconds;
    }
}
