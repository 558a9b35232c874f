/*
 * Checks how the background changes when a task is finished or a level is set: the story scene,
 * the cross-fade, the blocked input and the release of old paintings. A test starts a game through
 * Play, changes the level by finishing a task or by SetBackgroundLevel with Background.Load, and
 * counts the BackgroundUnit nodes. Two units mean that a cross-fade is running and one means that
 * it is over. ReadUntil clicks through stories and level-up popups that stand in the way.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class BackgroundTests
{
    const string LastTaskOfThePorch = "20005";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_task_that_changes_the_background_plays_its_scene_cross_fades_and_gives_the_input_back(bool fromLobby)
    {
        using var game = Play.OnBoard(new BoardOptions
        {
            RealTables = true,
            Player = record =>
            {
                (record.QuestAttribute.TaskKey, record.QuestAttribute.LastCompleteTaskSequence) = (LastTaskOfThePorch, 4);
                // Every quest of the task is marked complete, so that pressing "Finish" is all
                // that remains to be done.
                record.QuestAttribute.CompleteQuestKey.AddRange(
                    Quest.GetQuests(LastTaskOfThePorch).Select(quest => quest.GetKey()));
            },
        });
        if (fromLobby)
        {
            game.GoToLobby();
            game.ClickAndSettle("Tasks");
        }
        game.ClickAndSettle("Finish");
        ReadUntil(game, () => Units(game).Count == 2);

        game.Advance(1.2);
        Assert.IsType<LobbyWindow>(SUIPanel.CurrentPanel);
        // Unit 1 is the incoming background, about half visible by now. The pointer stays off for
        // as long as the scene has the input.
        Assert.InRange(Units(game)[1].canvasGroup.Opacity, 0.3f, 0.7f);
        Assert.False(game.Host.Pointer.Enabled);

        ReadUntil(game, () => !StoryManager.Instance.IsPlaying);
        Assert.Equal(("BG1_2", 1f), Units(game).Select(unit => (unit.Node.Name, unit.canvasGroup.Opacity)).Single());
        Assert.Equal(2, game.Saved.Record.BackgroundLevel);

        // The same task opens the daily missions, whose popup has waited for the scene to end.
        ReadUntil(game, () => SUIPanel.CurrentPanel is DailyMissionPopup);
        game.Advance(0.5);
        // Closing everything and opening the shop by a click proves that input works again after
        // the scene.
        UIManager.Instance.Home();
        game.ClickTopBar("Gems");
        Assert.IsType<ShopPopup>(SUIPanel.CurrentPanel);
    }

    [Fact]
    public void Leaving_the_lobby_ends_a_cross_fade_at_once_and_outside_it_there_is_none()
    {
        using var game = Play.OnBoard();
        var calls = 0;
        game.GoToLobby();
        game.Player.SetBackgroundLevel(2);
        Background.Instance.Load(() => calls++);
        game.Advance(1);
        // One second into the fade, leaving the lobby must finish it on the spot: the pointer is
        // back before any more time passes.
        GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
        Assert.True(game.Host.Pointer.Enabled);
        // Waits well past the end of the fade, so that a second run of the callback would show up
        // in the count.
        game.Advance(3);
        Assert.Equal((1, "BG1_2"), (calls, Units(game).Single().Node.Name));

        game.Player.SetBackgroundLevel(3);
        Background.Instance.Load(() => calls++);
        var third = Units(game).Single();
        // Outside the lobby a load completes within the call. Loading the level already shown
        // keeps the same unit but still runs the callback, which gives 1 + 2 = 3.
        Background.Instance.Load(() => calls++);
        Assert.Equal((3, "BG1_3"), (calls, third.Node.Name));
        Assert.Same(third, Units(game).Single());
    }

    [Fact]
    public void A_background_once_passed_lets_go_of_its_painting_and_the_next_keeps_its_own()
    {
        using var game = Play.OnBoard();
        game.GoToLobby();
        var passed = Units(game).Single().Painting.Sprite!;
        var passedImage = passed.ImageAt(passed.Size, 1);
        // Two equal requests give the same image, which shows that the sprite keeps it. A
        // different image later therefore means that the old one was let go.
        Assert.Same(passedImage, passed.ImageAt(passed.Size, 1));

        game.Player.SetBackgroundLevel(2);
        Background.Instance.Load(null);
        GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
        var next = Units(game).Single().Painting.Sprite!;
        var nextImage = next.ImageAt(next.Size, 1);
        game.Advance(1);

        Assert.NotSame(passed, next);
        Assert.NotSame(passedImage, passed.ImageAt(passed.Size, 1));
        Assert.Same(nextImage, next.ImageAt(next.Size, 1));
    }

    static List<BackgroundUnit> Units(Play game) => Background.Instance.Node.GetAllInChildren<BackgroundUnit>();

    /// <summary>
    /// Each round clicks first and tests the condition afterwards, so the condition sees the state
    /// after the click. One click is made even if it already held.
    /// </summary>
    static void ReadUntil(Play game, Func<bool> isReached) => game.Until(() =>
    {
        if (SUIPanel.CurrentPanel is StoryPopup story)
            game.Click(story.Node.GetInChildren<Typewriter>(includeInactive: false)!);
        else if (SUIPanel.CurrentPanel is LevelUpPopup)
            game.Click("Continue");
        return isReached();
    });
}
