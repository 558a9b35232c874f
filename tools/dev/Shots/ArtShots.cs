using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Dev;

static class ArtShots
{
    /// <summary>All objects and icons at the size they have on the board.</summary>
    [Shots]
    static void Sheets(Studio studio)
    {
        foreach (var folder in (string[])["objects", "icons"])
        {
            using var host = new TestHost(studio.Host);
            var pictures = host.Host.Assets.ArtIn(folder).Select(art => Picture(art, size: 88));
            host.Scene.AddCanvas("Sheet", 0).With(Shape(new SKColor(0xFFF5DFB0)).Fill().Grid(7, gap: 8, [.. pictures]));
            studio.Take(host, $"art-{folder}");
        }
    }
}
