/*
 * Checks how presses, drags, the wheel and the back key reach the nodes. Each test puts its
 * elements on a canvas through Show, which steps once and then clears the list, so that only calls
 * caused by the input remain. Coordinates are in scene units with the origin at the centre and y
 * pointing up.
 */
using static Mosk.Engine.Views;

namespace Mosk.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    readonly TestHost _test = new();
    readonly List<string> _calls = [];

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_topmost_node_takes_the_press_and_keeps_the_release()
    {
        // Later siblings lie on top, and the picture inside "above" does not take the press from
        // it.
        Show(new Probe("below", _calls).Sized(400), new Probe("above", _calls).Sized(100).With(Picture("ui/gear")));

        _test.Click(Vector2.Zero);
        // The drag ends outside "above", whose edge is at 50, but over "below", which reaches 200.
        // The release still goes to the pressed node, without a click.
        _test.Drag(Vector2.Zero, new Vector2(150, 0));

        Assert.Equal(["above down", "above up", "above click", "above down", "above up"], _calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_node_that_shrinks_from_under_a_still_pointer_is_clicked_unless_it_got_covered(bool covered, bool clicked)
    {
        var button = new Probe("button", _calls).Sized(200);
        var cover = Space(400, 400).Blocking().Hidden();
        Show(Space(400, 400).Blocking(), button, cover);

        // The edge lies at 100 and moves to 90 when scaled, so the pointer at 98 ends up outside
        // without having moved.
        _test.Press(new Vector2(98, 0));
        button.Scaled(0.9f);
        cover.SetActive(covered);
        _test.Release();

        Assert.Equal(clicked, _calls.Contains("button click"));
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("switch")]
    public void Losing_focus_or_switching_input_off_releases_without_a_click(string cause)
    {
        Show(new Probe("button", _calls).Sized(100));
        _test.Press(Vector2.Zero);

        if (cause == "focus")
            _test.Host.SetFocus(false);
        else
            _test.Host.Pointer.Enabled = false;
        // The release must come from the lost focus or the switch itself; the later real one may
        // not add a second "up".
        _test.Step();
        _test.Release();

        Assert.Equal(["button down", "button up"], _calls);
    }

    [Fact]
    public void A_scroller_clips_hits_cancels_clicks_coasts_and_stays_within_its_content()
    {
        // Ten rows of 100 in a window of 300 leave 700 to scroll.
        var rows = Enumerable.Range(0, 10).Select(i => new Probe($"row{i}", _calls).Sized(200, 100));
        var scroller = Scroller(Axis.Vertical, Column(0, [.. rows])).Sized(200, 300);
        Show(scroller);

        // Row 3 lies at -200, but the window ends at -150, so the click hits nothing. The drag
        // then starts on row 1 and moves 60 units, enough to scroll and cancel its click.
        _test.Click(new Vector2(0, -200));
        _test.Drag(new Vector2(0, -20), new Vector2(0, 40));
        Assert.Equal(["row1 down", "row1 up"], _calls);
        var atRelease = scroller.Offset;
        _test.Advance(3);
        Assert.InRange(scroller.Offset, atRelease + 20, 700);

        _test.Wheel(Vector2.Zero, -50);
        _test.Advance(2);
        Assert.Equal(700, scroller.Offset);

        _test.Drag(new Vector2(0, -100), new Vector2(0, 500));
        _test.Advance(3);
        Assert.Equal(700, scroller.Offset);
    }

    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 1)]
    public void Only_an_interactive_slider_follows_a_drag(bool isInteractive, float expected)
    {
        var bar = Picture().Sized(200, 20);
        var slider = bar.Node.Add(new Slider(bar) { IsInteractive = isInteractive });
        Show(slider);

        // On a bar from -100 to 100, x = 50 gives 150 / 200 = 0.75. The height of the pointer does
        // not matter once the drag has begun.
        _test.Drag(new Vector2(-80, 0), new Vector2(50, 300));

        Assert.Equal(expected, slider.Value, 0.001);
    }

    [Fact]
    public void A_back_catcher_hides_the_key_from_the_game_while_it_runs()
    {
        var catcher = new BackCatcher(() => _calls.Add("caught"));
        Show(catcher);
        _test.Back();
        Assert.False(_test.Host.Keyboard.BackPressed);

        catcher.Node.Destroy();
        _test.Back();
        Assert.True(_test.Host.Keyboard.BackPressed);
        Assert.Equal(["caught"], _calls);
    }

    void Show(params ReadOnlySpan<IElement> elements)
    {
        _test.Scene.AddCanvas("Test", 0).With(elements);
        _test.Step();
        _calls.Clear();
    }
}
