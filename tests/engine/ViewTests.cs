/*
 * Checks boxes, layouts, text and drawing, partly by exact geometry and partly by reading pixels
 * from a captured frame. Scene units start at the centre with y up, while pixels start at the top
 * left with y down; a capture is 720 by 1280, so its centre is pixel (360, 640). Counters in
 * sprites and graphics show how often something was drawn, which the pixels alone cannot tell.
 * Each case has its own host, disposed afterwards.
 */
using System.Security.Cryptography;
using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Tests.Engine;

public sealed class ViewTests : IDisposable
{
    static readonly TextStyle Body = new(30, SKColors.Black);

    readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Boxes_pin_stretch_and_convert_points_through_scaled_parents()
    {
        Node pinned = Space(40, 20).Pin(Anchor.TopRight, -10, -5), filled = Group().Fill(new Insets(10, 20, 30, 40));
        _test.Scene.Add(Space(200, 100).At(100, 0).Scaled(2).With(pinned, filled));

        // In the parent the pinned box spans 50 to 90 across and 25 to 45 up: the right edge 100
        // less 10, the top edge 50 less 5. Doubled and moved by 100 that gives (200, 50) and a
        // size of 80 by 40. The filled box shows that insets run left, top, right, bottom.
        Assert.Equal(new Rect(200, 50, 80, 40), pinned.WorldRect);
        Assert.Equal(new Rect(-80, -20, 320, 80), filled.WorldRect);
        Assert.Equal(new Vector2(3, 4), pinned.ToLocal(pinned.ToWorld(new Vector2(3, 4))));
        // A height of 640 shows 1280 units, so a pixel is two units and the width is 2000. Pixel
        // 320 is then 640 - 1000 = -360, and the top edge is 640.
        Assert.Equal(new Vector2(-360, 640), new Viewport(1000, 640).ToWorld(new Vector2(320, 0)));
    }

    [Fact]
    public void Layouts_fit_their_active_children()
    {
        Node first = Space(100, 40), second = Space(50, 20), last = Space(30, 30);
        var row = Row(10, first, second, Space(500, 500).Floating()).Padded(5);
        var grid = Grid(2, 4, Space(30, 30), Space(30, 30), last);
        var column = _test.Scene.Add(Column(0, row, grid));
        _test.Step();
        // The row is 100 + 10 + 50 wide plus 5 on each side, so 170, and 40 + 10 high; the
        // floating child does not count. The grid adds 30 + 4 + 30 = 64, which makes 114.
        Assert.Equal(new Vector2(170, 114), column.Box.Size);
        Assert.Equal((new Vector2(55, 32), new Vector2(-17, -42)), (second.WorldPosition, last.WorldPosition));

        first.SetActive(false);
        // Rebuild gives the new size without waiting for a frame. The row shrinks to 60 by 30, so
        // the grid's 64 now sets the width and the height is 30 + 64 = 94.
        Layout.Rebuild(column);
        Assert.Equal(new Vector2(64, 94), column.Box.Size);
    }

    [Theory]
    [InlineData("The glasshouse remembers every gardener")]
    [InlineData("온실은 모든 정원사를 하나하나 기억하고 있어요")]
    public void A_label_wraps_or_shrinks_before_it_overflows(string text)
    {
        var wrapped = Label(Body with { Wraps = true }, text).Wide(250);
        var shrunk = Label(Body, text).Sized(400, 40);
        _test.Scene.Add(Group(wrapped, shrunk));
        _test.Step();

        // A height over 70 at size 30 means more than one line.
        Assert.True(wrapped.Box.Height > 70 && wrapped.FontSize == 30 && !wrapped.Overflows);
        Assert.True(shrunk.FontSize < 30 && !shrunk.Overflows);
        // Shrinking has a limit: at a width of 50 the text no longer fits, and the label says so.
        Assert.True(shrunk.Wide(50).Overflows);
    }

    /// <summary>
    /// Filling each line would leave "board" alone in the second case, so "old" moves down with it.
    /// In the third, a break after "Oh." would need three lines instead of two, so it is not taken.
    /// A word wider than the line is cut, and an empty line is kept.
    /// </summary>
    [Theory]
    [InlineData("Drag one seed. Two alike make one.", "Drag one seed. Two alike", "Drag one seed.|Two alike make one.")]
    [InlineData("Put it back on the old board", "Put it back on the old b", "Put it back on the|old board")]
    [InlineData("Oh. It is only a little snow", "Oh. It is only a l", "Oh. It is only a|little snow")]
    [InlineData("oooooo\n\no", "oooo", "oooo|oo||o")]
    public void Lines_end_with_a_sentence_and_leave_no_word_alone_where_that_costs_no_line(string text, string room, string lines)
    {
        // The width is measured from the room text set on one endless line, so the cases do not
        // depend on the font's numbers. The small extra absorbs rounding.
        var width = new LineBreaker(room, 30).Break(float.PositiveInfinity)[0].Width + 0.1f;
        Assert.Equal(lines.Split('|'), new LineBreaker(text, 30).Break(width).Select(line => text[line.Start..line.End]));
    }

    [Fact]
    public void Drawing_obeys_order_tint_opacity_and_masks_and_is_asked_for_only_after_a_change()
    {
        var white = Sprite.Painted("white", (canvas, _) => canvas.Clear(SKColors.White));
        var hole = Space(100, 100).At(0, 300);
        var dim = Shape(SKColors.Blue).Fill().Having(new HoleMask(hole));
        var bar = new Picture { Sprite = white, Color = SKColors.Lime, Amount = 0.5f }.Sized(200, 50);
        // The faded black square mixes half and half with the blue behind it, so blue falls to
        // about 128. Its child is 200 wide but is clipped to 50, so at x = 60 the blue is
        // untouched.
        _test.Scene.AddCanvas("Test", 0).With(
            Shape(SKColors.Red).Fill(), dim, hole, bar,
            Space(50, 50).At(0, -300).Clipped().Faded(0.5f).With(Shape(SKColors.Black).Sized(200)));

        using var pixels = SKBitmap.FromImage(_test.Capture());
        Assert.Equal(SKColors.Red, At(0, 300));
        Assert.Equal((SKColors.Lime, SKColors.Blue), (At(-50, 0), At(50, 0)));
        Assert.InRange(At(0, -300).Blue, 120, 135);
        Assert.Equal(SKColors.Blue, At(60, -300));

        _test.Step();
        // A step that changes nothing asks for no drawing; a single changed property does.
        Assert.False(_test.Scene.NeedsDrawing);
        bar.Amount = 1;
        Assert.True(_test.Scene.NeedsDrawing);

        SKColor At(int x, int y) => pixels.GetPixel(360 + x, 640 - y);
    }

    [Fact]
    public void Sparks_fly_alike_in_two_runs_from_one_seed()
    {
        Assert.Equal(Sparks(), Sparks());

        static string Sparks()
        {
            using var test = new TestHost();
            var dot = new Sprite("dot", new Vector2(8), (canvas, _) => canvas.Clear(SKColors.White));
            var sparks = new Particles(new ParticleStyle(dot) { Burst = 12, Rate = 30 }).Sized(300);
            test.Scene.AddCanvas("Test", 0).With(sparks);
            sparks.Play();
            test.Advance(0.2);
            using var pixels = SKBitmap.FromImage(test.Capture());
            // Two blank frames would also be equal, so some sparks must be visible.
            Assert.Contains(pixels.Pixels, pixel => pixel.Red > 200);
            return Convert.ToHexString(SHA256.HashData(pixels.Bytes));
        }
    }

    [Fact]
    public void A_picture_that_keeps_its_tilt_is_turned_once_and_looks_as_when_turned_in_every_frame()
    {
        var paintings = 0;
        var halves = new Sprite("halves", new Vector2(200, 100), (canvas, size) =>
        {
            paintings++;
            canvas.Clear(SKColors.Red);
            canvas.ClipRect(SKRect.Create(size.X / 2, 0, size.X / 2, size.Y));
            canvas.Clear(SKColors.Blue);
        });
        var picture = new Picture { Sprite = halves }.Rotated(20).At(40, 10);
        _test.Scene.AddCanvas("Test", 0).With(Shape(SKColors.White).Fill(), picture);
        using var painter = new Painter();

        // All frames share one painter, so images it has kept carry over from frame to frame.
        // Three frames at one angle cost two paintings in all.
        using var turned = Frame();
        using var fromTilted = Frame(frames: 2);
        Assert.Equal(2, paintings);
        using var before = SKBitmap.FromImage(turned);
        using var after = SKBitmap.FromImage(fromTilted);
        var unlike = before.Pixels.Zip(after.Pixels).Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 96
            || Math.Abs(pair.First.Blue - pair.Second.Blue) > 96);
        // The tilted image sits on whole pixels: a shift of up to half a pixel may change the outline, and no more.
        Assert.InRange(unlike, 0, 2 * (200 + 100));
        Assert.Equal(SKColors.Red, after.GetPixel(360 + 40 - 60, 640 - 10 + 20));

        // The angle now changes before every frame, and the sprite still may not be painted again.
        for (var degrees = 21; degrees < 25; degrees++)
        {
            picture.Node.Rotation = degrees;
            Frame().Dispose();
        }
        Assert.Equal(2, paintings);

        SKImage Frame(int frames = 1)
        {
            for (var i = 1; i < frames; i++)
                Painter.Render(720, 1280, canvas => painter.Draw(_test.Scene, canvas)).Dispose();
            return Painter.Render(720, 1280, canvas => painter.Draw(_test.Scene, canvas));
        }
    }

    /// <summary>
    /// Each case after the first changes one thing that lets the lower canvas show through:
    /// opacity, alpha, corners, or a width that leaves 10 units open on each side. Only the first
    /// may skip drawing below.
    /// </summary>
    [Theory]
    [InlineData("hides", 1, 255, 0, 720)]
    [InlineData("is faded", 0.98f, 255, 0, 720)]
    [InlineData("is see-through", 1, 254, 0, 720)]
    [InlineData("has round corners", 1, 255, 12, 720)]
    [InlineData("is narrower", 1, 255, 0, 700)]
    public void A_backdrop_spares_drawing_what_it_hides_and_only_that(string backdrop, float opacity, byte alpha, float radius, float width)
    {
        var (below, above) = (new CountedDrawing { Color = SKColors.Red }, new CountedDrawing { Color = SKColors.Transparent });
        _test.Scene.AddCanvas("Below", 0).With(below.Fill());
        var shape = Shape(SKColors.Teal.WithAlpha(alpha), radius).Sized(width, 1280);
        shape.IsBackdrop = true;
        _test.Scene.AddCanvas("Above", 1).With(Group(shape, above.Fill()).Fill().Faded(opacity));

        using var pixels = SKBitmap.FromImage(_test.Capture());
        Assert.Equal(backdrop == "hides" ? 0 : 1, below.Draws);
        Assert.Equal(1, above.Draws);
        if (backdrop == "hides")
            Assert.Equal(SKColors.Teal, pixels.GetPixel(360, 640));

        // Once it no longer shows, what lay under it is drawn again.
        shape.Node.SetActive(false);
        _test.Capture().Dispose();
        Assert.Equal(backdrop == "hides" ? 1 : 2, below.Draws);
    }

    sealed class CountedDrawing : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter, Rect rect)
        {
            Draws++;
            painter.Fill(rect, 0, Color);
        }
    }

    /// <summary>
    /// The sprite is 30 wide with its first 10 red. Sliced, the red border keeps its width and the
    /// blue stretches over the rest; tiled, the red returns every 30 pixels.
    /// </summary>
    [Theory]
    [InlineData(PictureMode.Sliced, "R...........")]
    [InlineData(PictureMode.Tiled, "R..R..R..R..")]
    public void A_sliced_picture_keeps_its_edge_and_a_tiled_one_repeats_it(PictureMode mode, string stripes)
    {
        var sprite = new Sprite("edged", new Vector2(30), (canvas, _) =>
        {
            canvas.Clear(SKColors.Red);
            canvas.ClipRect(SKRect.Create(10, 0, 20, 30));
            canvas.Clear(SKColors.Blue);
        });
        _test.Scene.AddCanvas("Test", 0).With(new Picture { Sprite = sprite, Mode = mode, Border = 10 }.Sized(120, 30));

        using var pixels = SKBitmap.FromImage(_test.Capture());
        // The picture starts at pixel 300, so the samples fall in the middle of twelve strips of
        // 10.
        var seen = Enumerable.Range(0, 12).Select(i => pixels.GetPixel(305 + 10 * i, 640) == SKColors.Red ? 'R' : '.');
        Assert.Equal(stripes, string.Concat(seen));
    }
}
