/*
 * Exercises the panel stack kept by UIManager and SUIPanel: which panel is on top, where the
 * curtain lies, and what happens to input while panels open, close or load. Panels.Start shows
 * MainWindow and clears its recorded calls, so a test begins with one window on the stack. A test
 * then acts through UIManager or simulated input, advances the host's clock so that transitions
 * can run, and compares the Stack string, Panels.BehindCurtain or the calls noted by NotingPanel.
 * The UI is reached through a static instance, so the host has to be started before any of the
 * helpers are used.
 */
using Cindra;

namespace Mosk.Tests.Framework;

public sealed class PanelStackTests : IDisposable
{
    readonly TestHost _host = Panels.Start();

    static UIManager UI => UIManager.Instance;
    static MainWindow Window => UI.GetPanel<MainWindow>();
    /// <summary>
    /// Index 0 is the bottom of the stack, so the last name is the panel on top: "MainWindow
    /// SecondPopup FirstPopup" has FirstPopup in front.
    /// </summary>
    static string Stack =>
        string.Join(' ', Enumerable.Range(0, SUIPanel.StackCount).Select(i => SUIPanel.GetPanel(i)!.GetType().Name));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("key")]
    [InlineData("curtain")]
    [InlineData("button")]
    public void Popups_close_one_by_one_and_the_curtain_follows_the_top_one(string by)
    {
        var first = UI.ShowPopup<FirstPopup>();
        var second = UI.ShowPopup<SecondPopup>();
        _host.Advance(0.4);
        // A click on the popup itself must not close it. The curtain case below clicks at y = -600
        // instead, far beyond half the height of either frame (200 and 150).
        _host.Click(Vector2.Zero);
        Assert.Same(second.Node, Panels.BehindCurtain);

        CloseTop();
        Assert.Same(first.Node, Panels.BehindCurtain);
        CloseTop();
        // By now only the window is left, and this extra back press must not take it off the
        // stack.
        _host.Back();

        Assert.Null(Panels.BehindCurtain);
        Assert.Equal("MainWindow", Stack);
        // Opening gives "show" and "focus", and the return after SecondPopup closes gives "back"
        // and "focus". Being covered by another popup records nothing.
        Assert.Equal(["show", "focus", "back", "focus", "hide"], first.Calls);
        Assert.Equal(["back", "focus"], Window.Calls);

        void CloseTop()
        {
            if (by == "key")
                _host.Back();
            else if (by == "curtain")
                _host.Click(new Vector2(0, -600));
            else
                _host.Click(SUIPanel.CurrentPanel!.Node.GetInChildren<PopupFrame>()!.CloseButton!);
            _host.Advance(0.2);
        }
    }

    [Fact]
    public void A_window_replaces_the_one_below_until_it_is_hidden()
    {
        var other = UI.Show<OtherWindow>();
        // A window switches off the node of the window below, whereas popups leave what they cover
        // to the curtain.
        Assert.False(Window.Node.IsActive);
        other.Hide();
        Assert.True(Window is { IsShow: true, Node.IsActive: true });
    }

    [Fact]
    public void A_popup_asked_for_from_lower_down_comes_to_the_top_with_its_content()
    {
        var first = UI.ShowPopup<FirstPopup>();
        UI.ShowPopup<SecondPopup>();
        // FirstPopup is already on the stack, so its entry moves to the top and OnShow does not
        // run again, which the single "show" proves.
        UI.ShowPopup<FirstPopup>();

        Assert.Equal("MainWindow SecondPopup FirstPopup", Stack);
        Assert.Same(first.Node, Panels.BehindCurtain);
        Assert.Single(first.Calls, "show");
    }

    [Fact]
    public void Hiding_takes_the_panels_own_entry_even_from_below_or_when_it_opens_the_next()
    {
        var first = UI.ShowPopup<FirstPopup>();
        var second = UI.ShowPopup<SecondPopup>();
        first.Hide();
        Assert.Equal("MainWindow SecondPopup", Stack);

        // OnHide runs this callback while SecondPopup is still being hidden, so FirstPopup is
        // pushed in the middle of it. Taking off whatever is on top at the end would then remove
        // the wrong panel.
        second.WhenHidden = () => UI.ShowPopup<FirstPopup>();
        second.Hide();

        Assert.Equal("MainWindow FirstPopup", Stack);
        Assert.Same(first.Node, Panels.BehindCurtain);
    }

    [Fact]
    public void Back_presses_are_dropped_while_loading_and_during_a_close()
    {
        UI.ShowPopup<SecondPopup>();
        UI.ShowPopup<FirstPopup>();
        UI.ShowLoading();
        _host.Back();
        _host.Advance(0.3);
        // MainWindow and both popups are still there, so the press made under the loading screen
        // was neither obeyed nor kept for later.
        Assert.Equal(3, SUIPanel.StackCount);

        UI.HideLoading();
        _host.Back();
        // No time passes between the two presses, so this one meets FirstPopup in mid-close. If it
        // counted, SecondPopup would go as well.
        _host.Back();
        _host.Advance(0.3);
        Assert.Equal("MainWindow SecondPopup", Stack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_that_is_removed_or_asked_for_during_its_close_comes_back_whole(bool removed)
    {
        var popup = UI.ShowPopup<FirstPopup>();
        _host.Back();
        // A few steps leave the closing animation half done, with opacity on its way down. Showing
        // the popup again must bring it back to full opacity, whether Home removed it first or
        // not.
        _host.Step(4);
        if (removed)
            UI.Home();

        UI.ShowPopup<FirstPopup>();
        _host.Advance(0.5);
        Assert.True(popup.IsShow && _host.CanReach(popup));
        Assert.Equal((1f, 1f), (popup.Node.Children[0].Opacity, UI.Curtain.Node.Opacity));

        _host.Back();
        _host.Advance(0.2);
        Assert.Equal("MainWindow", Stack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_is_unseen_until_its_art_is_drawn_then_comes_in_whole_or_closes_as_asked(bool closedMeanwhile)
    {
        using var painting = new ManualResetEventSlim();
        // The picture's painter blocks until the event is set, for 30 seconds at most. Advance
        // returns before that, so the painting has to run off the test's own thread.
        _host.Host.Assets.AddTemplate(UIManager.AddressOf(nameof(PaintedPopup)), () => new PaintedPopup(painting));
        _host.Scene.ArtScale = 1;

        var popup = UI.ShowPopup<PaintedPopup>();
        _host.Advance(0.5);
        Assert.Equal(0, popup.Node.Opacity);
        if (closedMeanwhile)
        {
            _host.Back();
            _host.Advance(0.3);
            Assert.Equal("MainWindow", Stack);
        }
        painting.Set();
        // The popup was closed before its art was ready, so it must be asked for again. The late
        // art alone is not expected to bring it back.
        if (closedMeanwhile)
            UI.ShowPopup<PaintedPopup>();
        // Waits for a condition instead of a fixed time, because the moment at which the drawing
        // ends is not set by the steps of the test.
        _host.Await(() => Wait.Outside(Wait.Until(() => popup.Node.Opacity > 0)));
        _host.Advance(0.5);

        Assert.True(popup.IsShow && _host.CanReach(popup));
        Assert.Equal((1f, 1f, 1f), (popup.Node.Opacity, popup.Node.Children[0].Opacity, popup.Node.Children[0].Scale.X));
    }

    [Fact]
    public void A_held_press_plays_one_touch_effect_for_a_second()
    {
        var layer = UI.GetLayer(UIManager.eUILayer.VFX).Node;
        _host.Press(new Vector2(50, 70));
        _host.Advance(0.5);
        // Assert.Single returns the one match, so this checks both that a held press makes no
        // second effect and that the effect sits at the press.
        Assert.Equal(new Vector2(50, 70), Assert.Single(layer.Children, effect => effect.IsActive).WorldPosition);
        // That makes 1.1 seconds in all. The press is never released, so the effect ends by its
        // own time.
        _host.Advance(0.6);
        Assert.DoesNotContain(layer.Children, effect => effect.IsActive);
    }
}
