/*
 * Runs the game through the Play harness to check that rehearsing the views leaves the scene as it
 * was, and that the stored launch picture matches the title.
 */
using Cindra;
using SkiaSharp;

namespace Mosk.Tests.Framework;

public sealed class RehearsalTests
{
    [Fact]
    public void Every_view_can_be_rehearsed_before_there_are_tables_and_the_game_then_plays_as_ever()
    {
        using var game = new Play();
        // Counted before the rehearsal, so that any graphic it leaves behind shows up as a
        // difference.
        var nodes = game.Scene.FindAll<Graphic>().Count;
        game.Scene.ArtScale = 0.05f;
        game.Await(() => Wait.Outside(Wait.Until(() => game.Scene.Find<Rehearsal>()!.IsDone)), seconds: 600);
        Assert.Equal(nodes, game.Scene.FindAll<Graphic>().Count);

        // The normal start must still get through after the rehearsal.
        game.StartUp();
    }

    /// <summary>content/README.md says how to make the picture anew.</summary>
    [Fact]
    public void The_launch_picture_still_looks_like_the_title()
    {
        using var game = new Play();
        using var screen = game.Capture();
        using var title = SKBitmap.FromImage(screen);
        using var launch = SKBitmap.Decode(Path.Combine(game.Host.Assets.ContentFolder, "art", "launch.jpg"));

        // Only green is compared, and differences of up to 32 are ignored, so small colour shifts
        // do not count. At most one pixel in fifty may differ by more.
        var changed = title.Pixels.Zip(launch.Pixels).Count(pair => Math.Abs(pair.First.Green - pair.Second.Green) > 32);
        Assert.InRange(changed, 0, title.Width * title.Height / 50);
    }
}
