namespace Mosk.Dev;

/// <summary>A frame of the real board screen, full of objects, with one of them under the pointer.</summary>
static class BoardBench
{
    [Bench]
    static void Board()
    {
        using var window = Frames.OpenWindow();
        using var game = Play.OnBoard(new BoardOptions { RealTables = true }, Piece.Around(Piece.InnerIce("10104"),
            (1, 4, "11102"), (2, 4, "11202"), (4, 4, "11302"), (5, 4, "11402"), (3, 5, Piece.Bubble("10105")), (3, 4, "10106")));
        window.Attach(game.Host);
        game.Press(game.At(3, 4));
        game.MoveTo(game.At(3, 2));
        game.Advance(1);

        var times = Enumerable.Range(0, 400).Select(_ => Figures.Milliseconds(Frame)).ToArray();
        Figures.Print("board_frame_ms", times.Percentile(50));
        Figures.Print("board_bytes_per_frame", Frames.BytesPerFrame(Frame));

        void Frame() => Frames.Play(game, window);
    }
}
