/*
 * Measures the board screen in a real window, once with an object held by the pointer and once at
 * rest. Both benches build the same board with FullBoard, run frames through Frames.Play and print
 * through Figures. Dragging compares time with BareLoop, while Steady counts managed memory.
 */
using Cindra;
using Mosk.Desktop;

namespace Mosk.Dev;

/// <summary>The real board screen with an object in every cell.</summary>
static class BoardBench
{
    const int WarmUp = 300, Measured = 900;

    /// <summary>The frames take turns with those of the bare loop, so that a busy machine slows both.</summary>
    [Bench]
    static void Dragging()
    {
        using var window = Frames.OpenWindow();
        using var game = FullBoard(window);
        game.Press(game.At(3, 4));
        game.MoveTo(game.At(3, 2));
        game.Advance(1);
        // Counted while the object is held, and used to set how much the bare loop draws.
        var shown = game.Scene.FindAll<Graphic>(includeInactive: false).Where(IsShown).ToList();
        var sprites = Figures.Print("frame_sprites", shown.Count(graphic => graphic is Picture { Sprite: not null }));
        var texts = Figures.Print("frame_texts", shown.Count(graphic => graphic is Label { Text: not "" }));
        using var bare = new BareLoop(window.Presenter, game.Host.Assets, (int)sprites, (int)texts);

        var times = Enumerable.Range(0, WarmUp + Measured).Select(frame =>
        {
            // A circle of radius 250 around cell 3,4, closed about every 126 frames, so the held
            // object keeps moving.
            var (sin, cos) = MathF.SinCos(frame / 20f);
            game.Host.Pointer.QueueMove(game.At(3, 4) + new Vector2(cos, sin) * 250);
            // ToArray forces the lazy query to run here, and the range then drops the 300 warm-up
            // frames.
            return (Game: Figures.Milliseconds(() => Frames.Play(game, window)), Bare: Figures.Milliseconds(bare.Frame));
        }).ToArray()[WarmUp..];
        var baseline = Figures.Print("bare_frame_ms", times.Select(time => time.Bare).Percentile(50));
        Figures.Print("frame_ratio", Figures.Print("frame_ms", times.Select(time => time.Game).Percentile(50)) / baseline);
    }

    /// <summary>Nobody touches it and no timer counts down; the generators sparkle and the hints come and go.</summary>
    [Bench]
    static void Steady()
    {
        using var window = Frames.OpenWindow();
        using var game = FullBoard(window);
        // These frames go uncounted, so that what is allocated only at first stays out of the
        // figure.
        for (var i = 0; i < Measured; i++)
            Frames.Play(game, window);
        // Counts this thread's allocations only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
            Frames.Play(game, window);
        Figures.Print("idle_bytes_per_frame", (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Measured);
    }

    static Play FullBoard(GameWindow window)
    {
        var game = Play.OnBoard(new BoardOptions { RealTables = true }, Piece.Around(Piece.InnerIce("10104"),
            (1, 4, "11102"), (2, 4, "11202"), (4, 4, "11302"), (5, 4, "11402"), (3, 5, "10105"), (3, 6, "10105"), (3, 4, "10106")));
        Frames.Attach(game, window);
        return game;
    }

    /// <summary>
    /// One ancestor with no opacity or no width hides all below it, so the check climbs until there
    /// is no parent.
    /// </summary>
    static bool IsShown(Graphic graphic) => graphic is { Enabled: true, Color.Alpha: > 0 } && IsShown(graphic.Node);

    static bool IsShown(Node? node) => node is null || (node is { Opacity: > 0, Scale.X: not 0 } && IsShown(node.Parent));
}
