/*
 * Compares a scene of engine nodes with BareLoop, given the same tile and text counts, for time,
 * and also reports bytes per frame. Last it empties the scene to see whether an unchanged one is
 * still drawn.
 */
using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Dev;

/// <summary>What the engine adds to a frame of tiles, moving sprites and texts.</summary>
static class FrameBench
{
    const int Tiles = 63, Texts = 20;

    [Bench]
    static void Engine()
    {
        using var window = Frames.OpenWindow();
        using var test = new TestHost();
        window.Attach(test.Host);
        var style = new TextStyle(23, SKColors.White) { Outline = SKColors.Black };
        var art = test.Host.Assets.ArtIn("objects").ToArray();
        var sheet = test.Scene.AddCanvas("Bench", 0).With(Picture("scenes/board"));
        for (var i = 0; i < Tiles; i++)
        {
            // Half of the 94 tile, which gives the centre.
            var place = test.Scene.Viewport.ToWorld(BareLoop.Cell(i) + new Vector2(47));
            var sprite = Picture(art[i], size: 88).At(place.X, place.Y);
            sheet.With(Picture("objects/img_lock_2", size: 94).At(place.X, place.Y), sprite);
            // Endless movement leaves no frame unchanged.
            sprite.MoveTo(place + new Vector2(8), 0.5f).Looping(LoopMode.Yoyo);
        }
        // Five to a row: text 7 lies at 0, 540.
        for (var i = 0; i < Texts; i++)
            sheet.With(Label(style, BareLoop.Text).At(i % 5 * 140 - 280, 600 - i / 5 * 60));

        using var bare = new BareLoop(window.Presenter, test.Host.Assets, Tiles, Texts);
        Figures.Print("engine_frame_ratio", Frames.Ratio(Frame, bare.Frame, "engine_frame_ms"));
        Figures.Print("engine_bytes_per_frame", Frames.BytesPerFrame(Frame));

        sheet.Node.Destroy();
        // This frame takes in the removal, so the step after it has nothing new to draw.
        Frame();
        test.Step();
        Figures.Print("unchanged_frames_drawn", window.Draw() ? 1 : 0);

        void Frame() => Frames.Play(test, window);
    }
}
