/*
 * Drives message popups through a simulated host and checks their order, their answers and what
 * lies beneath them. Ask opens a message whose callback adds its name and the answer to _answers,
 * while Shown reads the message now in front. A test then clicks, presses back or lets time pass,
 * and compares both with what it expects. xUnit builds a new instance for each case, so the host
 * and the list start fresh, and Dispose ends the host.
 */
using Cindra;
using Mosk.UI;
using Buttons = Cindra.CommonPopup.eButtonType;

namespace Mosk.Tests.Framework;

public sealed class MessageTests : IDisposable
{
    readonly TestHost _host = Panels.Start();
    readonly List<string> _answers = [];

    static UIManager UI => UIManager.Instance;
    /// <summary>
    /// Null both when another kind of panel is in front and when the popup holds no message.
    /// </summary>
    static string? Shown => (SUIPanel.CurrentPanel as CommonPopup)?.Message?.description;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The back key counts as a refusal where there is something to refuse, as with No or an
    /// advert. With Yes alone it confirms, and without buttons it closes the message with no
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(Buttons.Yes | Buttons.No, "OK", "a True")]
    [InlineData(Buttons.Yes | Buttons.No, "Cancel", "a False")]
    [InlineData(Buttons.Yes | Buttons.No, null, "a False")]
    [InlineData(Buttons.Yes, null, "a True")]
    [InlineData(Buttons.Ad, "Watch", "a True")]
    [InlineData(Buttons.Ad, null, "a False")]
    [InlineData(Buttons.None, null, null)]
    public void A_message_is_answered_by_its_button_or_by_the_back_key(Buttons buttons, string? click, string? answer)
    {
        Ask("a", buttons);

        if (click is null)
            _host.Back();
        else
            _host.Click(click);
        _host.Step();

        // SingleOrDefault throws on a second answer, so this also proves that the callback ran no
        // more than once.
        Assert.Equal(answer, _answers.SingleOrDefault());
        Assert.Null(Shown);
    }

    [Fact]
    public void Messages_with_a_callback_wait_their_turn_and_those_without_are_dropped()
    {
        Ask("a");
        // It has no callback and comes while "a" is showing, so it never appears, while "b" is
        // kept for later.
        CommonPopup.Tell(null, "dropped", "yes_btn");
        Ask("b");
        Assert.Equal("a", Shown);

        _host.Click("OK");
        // No time passes after the click, so the next message has to take over within it.
        Assert.Equal("b", Shown);
        _host.Back();

        Assert.Equal(["a True", "b False"], _answers);
        Assert.Null(Shown);
    }

    [Fact]
    public void A_message_that_is_cleared_away_is_answered_once_and_the_next_shows_over_the_new_window()
    {
        Ask("a", Buttons.Yes);
        Ask("b");

        // Clearing closes "a" as the back key would, which with Yes alone means True. The waiting
        // "b" must outlive the clearing and open above the new window.
        UI.Clear();
        UI.Show<OtherWindow>();
        _host.Step(3);

        Assert.Equal(["a True"], _answers);
        Assert.Equal("b", Shown);
    }

    [Fact]
    public void A_message_can_be_answered_over_the_loading_overlay_whatever_opens_after_it()
    {
        UI.ShowLoading();
        Ask("a");
        // The popup opens after the message but has to stay beneath it. It becomes the current
        // panel, with the curtain behind it, only once the message is answered.
        var later = UI.ShowPopup<FirstPopup>();
        _host.Advance(0.5);

        _host.Click("OK");

        Assert.Equal(["a True"], _answers);
        Assert.Same(later, SUIPanel.CurrentPanel);
        Assert.Same(later.Node, Panels.BehindCurtain);
    }

    [Fact]
    public void A_message_over_a_popup_that_is_still_closing_is_answered_once()
    {
        // The popup is still on its way out when the message opens, so its late ending must
        // neither close the message nor answer it.
        UI.ShowPopup<FirstPopup>().BackPress();
        CommonPopup.Tell(null, "a", "yes_btn", answer => _answers.Add($"a {answer}"));

        _host.Back();
        _host.Advance(0.5);
        // The message is gone by now, so this second press must add no answer and must leave the
        // main window open.
        _host.Back();

        Assert.Equal(["a True"], _answers);
        Assert.IsType<MainWindow>(SUIPanel.CurrentPanel);
        Assert.Null(Panels.BehindCurtain);
    }

    [Fact]
    public void Only_the_known_rewards_of_the_present_message_are_shown()
    {
        Ask("a", Buttons.Yes, new(Define.ITEM_KEY_GOLD, 1), new(Define.ITEM_KEY_JEWEL, 2), new(Define.ITEM_KEY_EXP, 3));
        _host.Back();
        // The first message left three reward views behind. Only "10101" may be visible now: the
        // unknown key gets no view, and the unused ones must be hidden.
        Ask("b", Buttons.Yes, new("10101", 7), new("unknown", 8));

        var view = Assert.Single(SUIPanel.CurrentPanel!.Node.GetAllInChildren<RewardItem>(includeInactive: false));
        Assert.Equal("7", view.Node.GetInChildren<Label>()!.Text);
        Assert.Contains(view.Node.GetAllInChildren<Picture>(),
            picture => picture.Sprite == "flower_1".ToSprite(Define.ATLAS_INGAME_OBJECT));
    }

    /// <summary>
    /// Opens a message that records its answer as, for example, "a True". It then lets 0.3 seconds
    /// pass, so callers go on with a popup that has had time to open.
    /// </summary>
    void Ask(string name, Buttons buttons = Buttons.Yes | Buttons.No, params RewardAttribute[] rewards)
    {
        var message = new CommonPopup.Attribute
        {
            description = name,
            button_yes = "yes_btn",
            button_no = "no_btn",
            buttonType = buttons,
            rewards = [.. rewards],
        };
        UI.ShowPopup<CommonPopup>(message, answer => _answers.Add($"{name} {answer}"));
        _host.Advance(0.3);
    }
}
