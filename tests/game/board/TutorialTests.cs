/*
 * Plays the tutorial from the intro to the first bubble and checks that it can be followed,
 * hurried, interrupted and resumed, but not spoiled. Current is null while no step is active, and
 * FollowTutorialStep does what the present step asks, so loops run until Current is null or
 * reaches a given step. Tests start from one of three points: Play.AsNewPlayer for the intro,
 * AtFirstStep for the first step, and AtFirstBubble for the later bubble steps.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.UI;
using Step = Mosk.Ingame.IngameTutorialAttribute.Type;

namespace Mosk.Tests.Ingame;

public sealed class TutorialTests
{
    static Step? Current => TutorialManager.Instance.GetCurrentTutorial()?.type;

    [Fact]
    public void A_new_player_who_follows_the_finger_gets_through_the_intro_and_the_first_task()
    {
        using var game = Play.AsNewPlayer();
        // A tap on the board during the intro must start neither a step nor the story.
        game.Tap(3, 4);
        Assert.Null(Current);
        Assert.False(StoryManager.Instance.IsPlaying);

        game.Until(() => StoryManager.Instance.IsPlaying, seconds: 13);
        Assert.False(game.Host.Pointer.Enabled);
        game.ReadStory();
        Assert.Null(game.Scene.Find<IntroCinematic>());

        // Collects the steps as they come up, so the assertion below checks their order as well as
        // that they end.
        List<Step?> steps = [];
        while (Current is not null)
        {
            steps.Add(Current);
            game.FollowTutorialStep();
        }
        game.ReadStory();

        Assert.Equal([Step.Generator, Step.Generator, Step.Merge, Step.Merge, Step.QuestComplete, Step.TaskComplete], steps);
        Assert.Equal(Fixture.SecondTask, game.Saved.Record.QuestAttribute.TaskKey);
        Assert.Single(game.AttributionEvents, name => name == Tracker.AF_TUTORIAL_COMPLETION);
        Assert.True(game.CanReach(game.Board));
        // After a restart no step may come back, which shows that the finished tutorial was saved.
        game.Restart();
        Assert.Null(Current);
    }

    [Fact]
    public void Clicks_hurry_the_intro_along_and_the_opening_scene_still_plays()
    {
        using var game = Play.AsNewPlayer();
        // Three clicks, 0.6 seconds apart, bring the story up within about 3.3 seconds, where the
        // unhurried intro is given up to 13.
        for (var picture = 0; picture < 3; picture++)
        {
            game.Advance(0.6);
            game.Click(Vector2.Zero);
        }
        game.Advance(1.5);
        Assert.IsType<StoryPopup>(SUIPanel.CurrentPanel);
        Assert.Equal(Step.Generator, Current);
        Assert.True(game.Host.Pointer.Enabled);
    }

    [Fact]
    public void Quitting_at_any_step_resumes_there()
    {
        using var game = AtFirstStep();
        // TutorialStep in the record equals the number of steps finished so far, so done starts at
        // 0 and goes up by one for each step followed. The restart comes before the step is
        // carried out, which makes the same step due again.
        for (var done = 0; Current is { } step; done++)
        {
            game.Restart();
            Assert.Equal((step, done), (Current, game.Saved.Record.TutorialStep));
            game.FollowTutorialStep();
        }
        Assert.Equal(Fixture.SecondTask, game.Saved.Record.QuestAttribute.TaskKey);
    }

    [Fact]
    public void A_step_allows_nothing_that_would_spoil_a_later_one()
    {
        using var game = AtFirstStep();
        // Puts something in the reward slot, so that the click on the reward button further down
        // has an object it could wrongly put on the board.
        game.Player.ReceiveReward("10301", 1);
        game.Mode.RefreshRewardSlotUI();
        game.Tap(3, 4, times: 3);
        game.Advance(1);
        var board = game.Saved.Record.inGamePlayData;

        // From here on come the things a player might try during the merge step: more taps on the
        // generator, a drag to the wrong cell, storing a piece, taking the reward and leaving for
        // the lobby. The board record and the step must come through unchanged.
        game.Tap(3, 4, times: 2);
        game.Drag((3, 5), (2, 3));
        game.Advance(1);
        game.Store(3, 5);
        game.Click(game.Window.GetHudReward());
        game.Click("Lobby");
        game.Advance(1);

        Assert.Equal((Step.Merge, board), (Current, game.Saved.Record.inGamePlayData));
        Assert.NotNull(GameMode.Ingame.Current);
        // Following the step once more shows that it can still be done after the refused actions.
        game.FollowTutorialStep();
    }

    [Fact]
    public void A_player_who_hesitates_over_the_first_quest_gets_no_hint_on_the_shut_board()
    {
        using var game = AtFirstStep();
        while (Current != Step.QuestComplete)
            game.FollowTutorialStep();

        game.Advance(10);

        Assert.Equal(PlayGuideSystem.ePlayGuideType.None, game.Mode.GetPlayGuideSystem()!.CurrentGuideType());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_bubble_is_popped_for_free_and_waits_for_it(bool readsTheLine)
    {
        using var game = AtFirstBubble(out var bubble);
        var gems = game.Saved.Gems;
        // An hour passes before the player reacts, and the bubble must still be there to pop. The
        // gem count is taken beforehand because this pop must cost nothing.
        game.Skip(TimeSpan.FromHours(1));
        if (readsTheLine)
            game.ReadStory();

        Assert.Equal(Step.ObjectClick, Current);
        game.FollowTutorialStep();
        Assert.Equal(Step.BubblePop, Current);
        game.FollowTutorialStep();
        Assert.False(StoryManager.Instance.IsPlaying);

        Assert.Equal((false, "10103", gems), (bubble.IsBubble, game.Saved[bubble.X, bubble.Y].key, game.Saved.Gems));
        Assert.Null(Current);
        Assert.True(game.CanReach(game.Board));
    }

    [Fact]
    public void Leaving_while_the_mask_opens_gives_the_input_back_and_drops_the_hints()
    {
        using var game = AtFirstBubble(out _);
        // The pointer is off at this moment, so a mode change that dropped the tutorial without
        // switching it on again would leave the player locked out.
        Assert.False(game.Host.Pointer.Enabled);
        GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
        game.Advance(1);

        Assert.True(game.Host.Pointer.Enabled);
        Assert.Null(game.Fingertip);
        Assert.True(game.CanReach(game.Board));
    }

    [Fact]
    public void Returning_to_the_title_during_the_intro_starts_nothing()
    {
        using var game = Play.AsNewPlayer();
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
        // Fifteen seconds is longer than the 13 the intro may take to reach the story, so a timer
        // left running would have fired by now.
        game.Advance(15);
        Assert.False(StoryManager.Instance.IsPlaying);
        Assert.Null(Current);
        Assert.True(game.Host.Pointer.Enabled);
    }

    static Play AtFirstStep() => Play.OnBoard(new BoardOptions { RealTables = true, Tutorials = true }, pieces: null);

    /// <summary>
    /// Sets up a merge that yields the first bubble and returns at once, with the story line still
    /// unread. A TutorialStep of int.MaxValue counts the earlier steps as done.
    /// </summary>
    static Play AtFirstBubble(out Cell bubble)
    {
        const string Sprout = "10102";
        var game = Play.OnBoard(
            new BoardOptions
            {
                RealTables = true,
                Tutorials = true,
                Player = record => (record.TutorialStep, record.LevelSystemAttribute.exp) = (int.MaxValue, 300),
            },
            (2, 3, Sprout), (3, 3, Sprout));
        // Must be set before the drag, since the merge decides whether a bubble appears and
        // GetBubbleObject is read right after it.
        TableManager.Instance.Require<Object_list>(Sprout).bubble_rate = 10_000;
        game.Drag((2, 3), (3, 3));
        bubble = game.Mode.GetBubbleObject()!;
        return game;
    }
}
