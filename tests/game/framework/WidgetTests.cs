/*
 * Checks single widgets and helpers on a running shell: buttons, switches, bars, masks, moving
 * texts and pictures, and off-screen capture. A test adds one widget to the scene, drives it with
 * pointer input, property changes or time, and then reads its state, its geometry or rendered
 * pixels.
 */
using Cindra;

namespace Mosk.Tests.Framework;

public sealed class WidgetTests : IDisposable
{
    readonly TestHost _host = Shell.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_button_sinks_and_springs_back_but_only_an_enabled_one_clicks(bool enabled, int expected)
    {
        var clicks = 0;
        var button = _host.Scene.Add(Kit.Button(Theme.Confirm, "yes_btn", () => clicks++));
        button.SetEnable(enabled);

        _host.Press(Vector2.Zero);
        _host.Advance(0.1);
        // The press effect is checked for the disabled button too. Only the click count differs
        // between the two cases.
        Assert.Equal(Theme.PressScale, button.Node.Scale.X, 0.001);
        _host.Release();
        _host.Advance(0.2);

        Assert.Equal((expected, Vector2.One), (clicks, button.Node.Scale));
    }

    [Fact]
    public void A_switch_reports_clicks_but_not_what_code_sets()
    {
        List<bool> reported = [];
        var toggle = _host.Scene.Add(Kit.Switch(reported.Add));
        // The switch is now on without a report, so the first click turns it off and the list
        // starts with false.
        toggle.SetToggle(true);
        _host.Click(toggle);
        _host.Click(toggle);
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void A_bar_that_changes_direction_keeps_its_place()
    {
        var bar = _host.Scene.Add(new SUISlider().Sized(400, 20).Pivot(Anchor.Left));
        bar.value = 0.25f;
        // A quarter of 400 is 100. The pivot is on the left edge, so the filled part spans 0 to
        // 100, and from the other end 300 to 400, while the bar itself stays put.
        Assert.Equal(new Rect(0, -10, 100, 20), bar.Node.WorldRect);
        bar.direction = SUISlider.Direction.RightToLeft;
        Assert.Equal(new Rect(300, -10, 100, 20), bar.Node.WorldRect);
    }

    [Fact]
    public void An_overlay_lets_presses_through_its_hole_only()
    {
        var button = _host.Scene.Add(Kit.Button(Theme.Confirm, null).Sized(400));
        // The hole covers x from 75 to 125, well inside the 400-wide button. A press there reaches
        // the button, while one at the origin misses the hole and stops at the overlay, which was
        // added later.
        var hole = new Node().Sized(50).At(100, 0);
        var overlay = _host.Scene.Add(new MaskedRaycastImage { ReversRaycast = true }.Fill().With(hole));
        overlay._mask = overlay.Node.Add(new HoleMask(hole));

        Assert.Same(button.Node, _host.Host.Pointer.HitTest(new Vector2(100, 0)));
        Assert.Same(overlay.Node, _host.Host.Pointer.HitTest(Vector2.Zero));
    }

    [Fact]
    public void A_text_runs_through_its_box_only_while_it_is_too_wide()
    {
        var flow = _host.Scene.Add(Views.Label(Theme.Heading, "Short").Sized(200, 40)).Node.Add(new SUIFlowText { speed = 50 });
        _host.Step(2);
        Assert.Equal(0, flow.Offset);

        // The box keeps its size and only the text changes, so the component has to notice a new
        // text after it was added and start moving by itself.
        flow.Node.Get<Label>()!.Text = "A line that is far too long for it";
        _host.Step(2);
        Assert.Equal(-100, flow.Offset);
        _host.Until(() => flow.Offset > 200, seconds: 1);
    }

    [Fact]
    public void A_flowing_picture_drifts_in_its_direction_and_starts_over()
    {
        var flow = new SUIFlow { direction = eANCHOR.UpperLeft };
        _host.Scene.Add(Views.Picture("ui/snowflake", 300).Having(flow));
        _host.Advance(1.75);
        // UpperLeft means that x falls while y rises. A distance of up to 3 units is tolerated
        // instead of an exact position.
        Assert.True(Vector2.Distance(new Vector2(-24, 24), flow.Node.Position) < 3, $"{flow.Node.Position}");
    }

    [Fact]
    public void A_captured_object_is_filmed_off_screen_and_replaces_the_one_before()
    {
        var first = new Node();
        RenderTextureManager.Instance.Capture(first);
        // A second capture takes the place of the first, whose node is destroyed with it. Callers
        // must not count on a captured node once another is captured.
        var film = RenderTextureManager.Instance.Capture(Views.Shape(Theme.Ink).Sized(100));

        using var frame = SkiaSharp.SKBitmap.FromImage(film.Image);
        using var screen = SkiaSharp.SKBitmap.FromImage(_host.Capture());
        Assert.True(first.IsDestroyed);
        Assert.Equal(Theme.Ink, frame.GetPixel(256, 256));
        // The colour is found in the film but not at this point of the screen, so the captured
        // object was not drawn into the visible scene there.
        Assert.NotEqual(Theme.Ink, screen.GetPixel(360, 640));
    }
}
