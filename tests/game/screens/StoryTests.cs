/*
 * Plays story scenes on a small board and reads their lines off the popup on screen. A test builds
 * its steps with Step and hands them to With, which opens a board with two seeds and appends the
 * steps to the game's tables; then it fires a game event or merges the seeds. Line reads the popup
 * that is showing now, and Read clicks through a scene and collects its lines. Panels, tables and
 * managers are reached through static members, so With has to run before a test touches them.
 */
using Cindra;
using Mosk.GameMode;
using Mosk.UI;
using static Mosk.Harness.Fixture;

namespace Mosk.Tests.Screens;

public sealed class StoryTests
{
    const int OnSeed = 101, OnSprout = 102;

    static StoryManager Stories => StoryManager.Instance;

    /// <summary>
    /// Null means that the current panel is no StoryPopup or has no active typewriter, so the tests
    /// read null as "no scene is showing".
    /// </summary>
    static string? Line =>
        (SUIPanel.CurrentPanel as StoryPopup)?.Node.GetInChildren<Typewriter>(includeInactive: false)?.Node.Get<Label>()!.Text;

    [Fact]
    public void A_click_finishes_the_reveal_and_the_next_goes_on_while_the_back_key_waits()
    {
        // The steps are given in reverse, so With hands the lower key to the later line; the
        // result shows that sequence decides, not key or table order.
        using var game = With(Step(OnSeed, "The second line", sequence: 2), Step(OnSeed, "The first line", sequence: 1));
        Merged(OnSeed);
        // The line is still being revealed here. If the back key counted as a click, the next
        // click would already bring the second line.
        game.Back();
        game.Click(Vector2.Zero);
        Assert.Equal("The first line", Line);
        game.Click(Vector2.Zero);
        Assert.Equal("The second line", Line);

        // After a second the reveal is over, and the same key that did nothing before now ends the
        // scene.
        game.Advance(1);
        game.Back();
        Assert.Null(Line);
        Assert.False(Stories.IsPlaying);
    }

    [Fact]
    public void Scenes_play_in_the_order_fired_and_never_twice()
    {
        using var game = With(Step(OnSeed, "a"), Step(OnSeed, "b"), Step(OnSeed, "c"), Step(OnSprout, "d"));
        Merged(OnSeed);
        Merged(OnSprout);
        // Fires the first trigger again. A replay would add three lines to the four, which is
        // still under Read's limit of ten and so would show.
        Merged(OnSeed);
        Assert.Equal(["a", "b", "c", "d"], Read(game));
    }

    [Fact]
    public void A_quest_without_a_scene_plays_the_next_general_one_that_is_unlocked()
    {
        // The locked step has the lowest number, yet it is passed over rather than used up: it
        // plays once the task is complete.
        using var game = With(General(1, "locked", needs: FirstTask), General(2, "first"), General(3, "second"));
        Assert.Equal(["first"], AfterQuest());
        Assert.Equal(["second"], AfterQuest());
        Assert.Empty(AfterQuest());
        game.Mode.CompleteTask();
        Assert.Equal(["locked"], AfterQuest());

        List<string> AfterQuest()
        {
            GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_COMPLETE_QUEST, SproutQuest);
            return Read(game);
        }

        static Story General(int number, string line, string? needs = null) => Step(number, line, adjust: step =>
            (step.invoke_type, step.type, step.unlock_type, step.unlock_parameter) =
                ("AnyQuest", "end", needs is null ? "" : "task", needs ?? ""));
    }

    [Fact]
    public void A_step_speaks_where_it_starts_and_then_goes_where_it_ends()
    {
        using var game = With(
            Step(OnSeed, "In the lobby", adjust: step => (step.start_location, step.end_location) = ("lobby", "ingame")));
        game.Drag((0, 0), (1, 0));
        Assert.IsType<Lobby>(GameManager.Instance.CurrentMode);
        Assert.Equal(["In the lobby"], Read(game));
        Assert.NotNull(GameMode.Ingame.Current);
        // The merge made before the trip to the lobby is still in the save: two seeds gone, one
        // sprout there.
        Assert.Equal((0, 1), (game.Saved.Count(Seed), game.Saved.Count(Sprout)));
    }

    /// <summary>
    /// The switch comes while "a" is showing. The lobby resumes at "b", so the interrupted line is
    /// not repeated; the title drops "b" and "c" for good, and a later trigger brings just "d".
    /// </summary>
    [Theory]
    [InlineData(eGAME_MODE.Lobby, "b")]
    [InlineData(eGAME_MODE.Title, null)]
    public void A_mode_switch_lets_the_scene_go_on_but_the_title_ends_it(eGAME_MODE mode, string? next)
    {
        using var game = With(Step(OnSeed, "a"), Step(OnSeed, "b"), Step(OnSeed, "c"), Step(OnSprout, "d"));
        Merged(OnSeed);
        GameManager.Instance.ChangeGameMode(mode);
        game.Step(3);
        if (mode == eGAME_MODE.Title)
        {
            GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
            game.Step(3);
        }
        Assert.Equal(next, Line);

        Merged(OnSprout);
        Assert.Equal(next is null ? ["d"] : ["b", "c", "d"], Read(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_quest_appears_with_its_step_or_after_quitting_before_it(bool quits)
    {
        using var game = With(
            Step(OnSeed, "a"),
            Step(OnSeed, "b", adjust: step => (step.event_type, step.event_parameter) = ("SpecialQuest", SpecialQuest)));
        game.Drag((0, 0), (1, 0));
        game.Step(2);
        Assert.Equal(0, Listed());

        // Both ways start with "a" on screen and the quest still waiting on "b". Restarting must
        // hand it out although "b" was not shown, and reading on must not hand it out twice.
        if (quits)
            game.Restart();
        else
            game.ReadStory();
        Assert.Equal(1, Listed());
        Assert.Equal([SpecialQuest], game.Saved.Record.QuestAttribute.SpecialQuest);

        int Listed() => game.Window.GetHudQuest().Items.Count(item => item.GetQuest().GetKey() == SpecialQuest);
    }

    static Story Step(int trigger, string line, int sequence = 0, Action<Story>? adjust = null)
    {
        var step = new Story
        {
            invoke_type = "Merge",
            invoke_parameter = trigger,
            type = "start",
            sequence = sequence,
            event_type = "None",
            portrait = "keeper",
            dialogue_string = line,
        };
        // Runs last, so a test can override the defaults set above.
        adjust?.Invoke(step);
        return step;
    }

    static Play With(params Story[] steps)
    {
        var game = Play.OnBoard((0, 0, Seed), (1, 0, Seed));
        // Keys follow the order of the arguments, so a third step gets 902. They must be set
        // before Sheet turns the steps into json.
        for (var i = 0; i < steps.Length; i++)
            steps[i].key = 900 + i;
        var (name, json) = Sheet(steps);
        TableManager.Instance.Append(name, json);
        return game;
    }

    static void Merged(int key) => GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_MERGE, key.ToText());

    static List<string> Read(Play game)
    {
        List<string> lines = [];
        // The limit of ten ends the loop if a scene does not stop. The second of waiting lets the
        // reveal finish, so that one click moves to the next line instead of completing this one.
        while (Line is { } line && lines.Count < 10)
        {
            lines.Add(line);
            game.Advance(1);
            game.Click(Vector2.Zero);
        }
        return lines;
    }
}
