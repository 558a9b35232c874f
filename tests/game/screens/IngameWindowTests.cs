/*
 * Checks the window that lies over the board: where its buttons lead, work queued until it regains
 * focus, floating messages, text fit and idle cost. Each test starts a game on the board and
 * drives it by clicks, by window methods or by stepping time. The readability test fills one quest
 * card, one task view and one story popup over and over with table rows, so a row that does not
 * fit fails with its own text.
 */
using Cindra;
using Mosk.GameMode;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public sealed class IngameWindowTests
{
    [Fact]
    public void Each_button_opens_its_screen()
    {
        using var game = Play.OnBoard();
        var bar = TopMenu.Instance.Node.Find("Bar")!;
        foreach (var (button, popup) in ((IElement, Type)[])
        [
            (game.Window.GetHudTask(), typeof(TaskPopup)), (game.Window.GetInventoryRect(), typeof(InventoryPopup)),
            (bar.Find("Energy")!, typeof(BuyEnergyPopup)),
            (bar.Find("Gold")!, typeof(ShopPopup)), (bar.Find("Gems")!, typeof(ShopPopup)),
            (bar.Find("Settings")!, typeof(SettingPopup)),
            (game.Window.GetHudQuest().Items[0].Node.GetInChildren<QuestResourceIcon>()!, typeof(MergeChainPopup)),
        ])
        {
            game.Click(button);
            Assert.IsType(popup, SUIPanel.CurrentPanel);
            // Home closes the popup, and the short wait lets it go before the next button is
            // clicked.
            UIManager.Instance.Home();
            game.Advance(0.3);
        }

        game.Click("Lobby");
        game.Advance(0.3);
        Assert.IsType<Lobby>(GameManager.Instance.CurrentMode);
    }

    [Fact]
    public void Reserved_work_runs_in_order_at_the_next_focus_and_not_again()
    {
        using var game = Play.OnBoard();
        var ran = "";
        // Opening the task popup takes the focus away, so both reserved actions have to wait until
        // Home gives it back.
        game.Window.OnClickTask();
        game.Window.ReserveFocusEvent(() => ran += "a");
        game.Window.ReserveFocusEvent(() => ran += "b");
        Assert.Equal("", ran);

        UIManager.Instance.Home();
        // A second loss and return of focus shows that the queue was emptied: a queue run again
        // would give "abab".
        game.Window.OnClickTask();
        UIManager.Instance.Home();
        Assert.Equal("ab", ran);
    }

    [Fact]
    public void Messages_stay_on_screen_and_go_away_however_many_there_are()
    {
        using var game = Play.OnBoard();
        // i % 2 * 6 alternates between columns 0 and 6, so messages pile up near both sides of the
        // board.
        for (var i = 0; i < 11; i++)
            game.Window.ShowFloatingText("A message near the edge", game.At(i % 2 * 6, 4));
        var messages = game.Scene.FindAll<IngameFloatingText>(includeInactive: false);
        Assert.Equal(11, messages.Count);
        // Distance from the centre plus half the width gives the outer edge of a message. One that
        // is 200 wide and centred at 250 ends at 350, inside the range, so text is pushed inwards
        // until it just fits.
        Assert.All(messages, message =>
            Assert.InRange(MathF.Abs(message.Node.WorldPosition.X) + message.Box.Width / 2, 340, 360));

        game.Advance(2);
        Assert.Empty(game.Scene.FindAll<IngameFloatingText>(includeInactive: false));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ko-KR")]
    public void Every_task_quest_and_line_of_the_story_is_readable(string culture)
    {
        var options = new PlayOptions { Host = new() { Culture = culture } };
        using var game = Play.OnBoard(new BoardOptions { Play = options, RealTables = true });
        var tables = TableManager.Instance;
        var (item, story) = (game.Window.GetHudQuest().Items[0], UIManager.Instance.ShowPopupWithoutCurtain<StoryPopup>());
        foreach (var quest in tables.GetList<Quest>().Values)
            Check(item, () => item.Set(quest, [], _ => { }));

        // Both task tables are walked, since a task key may come from either.
        foreach (var task in tables.GetList<Game_task>().Keys.Concat(tables.GetList<End_task>().Keys))
        {
            game.Player.GetQuestSystem().ExportAttribute().TaskKey = task;
            Check(game.Window.GetHudTask(), game.Window.GetHudTask().Refresh);
        }

        foreach (var step in tables.GetList<Story>().Values)
        {
            story.SetSpeaker(step.portrait);
            story.SetMemo(step.memo_string.ToLocalization());
            Check(story, () => story.SetDialogue(step.dialogue_string.ToLocalization()));
        }

        // The layout is rebuilt by hand because no frame runs between filling the view and
        // measuring it. A label fails if it overflows or if its font has shrunk below 14.
        static void Check(Node view, Action fill)
        {
            fill();
            Layout.Rebuild(view);
            foreach (var label in view.GetAllInChildren<Label>())
                Assert.True(!label.Overflows && label.FontSize >= 14, label.Text);
        }
    }

    [Fact]
    public void A_screen_that_is_left_alone_makes_no_garbage()
    {
        using var game = Play.OnBoard((0, 0, Fixture.Sprout), (3, 4, Fixture.Generator));
        // The guide delay is passed first, so whatever starts at that moment does not fall into
        // the measured frames.
        game.Advance(Fixture.GuideDelay.TotalSeconds + 1);
        // The counter covers the current thread alone, so the frames are stepped directly on it
        // and the assertion comes after the loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            game.Host.Step(TestHost.FrameTime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
