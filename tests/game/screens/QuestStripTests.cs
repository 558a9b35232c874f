/*
 * Checks the strip of quest cards above the board, together with the task button and the reward
 * slot beside it. Objects are merged by dragging one onto another, which makes a quest ready, and
 * the tests then look at card order, sounds, scrolling and the saved record. Many waits matter
 * here, because cards move, fly and return to their pool over time. Keys reads the quests in the
 * strip's own item order.
 */
using Cindra;
using Mosk.UI;
using static Mosk.Harness.Fixture;
using State = Mosk.UI.HudQuestItem.eState;

namespace Mosk.Tests.Screens;

public sealed class QuestStripTests
{
    [Fact]
    public void A_quest_that_becomes_ready_moves_to_the_front_and_chimes_once()
    {
        using var game = Play.OnBoard(
            new BoardOptions { Player = record => record.QuestAttribute.SpecialQuest.AddRange([SpecialQuest, "no such quest"]) },
            (0, 0, Trowel), (1, 0, Trowel));
        var strip = game.Window.GetHudQuest();
        // The unknown quest key in the record is skipped, so three cards remain and not four.
        Assert.Equal([SproutQuest, SeedAndTrowelQuest, SpecialQuest], Keys(game));

        // Two trowels merge into the shears that the special quest asks for, so its card jumps
        // from last to first.
        game.Drag((0, 0), (1, 0));
        game.Step(2);
        Assert.Equal([SpecialQuest, SproutQuest, SeedAndTrowelQuest], Keys(game));
        Assert.Equal(1, game.Playing("quest_ready"));
        Assert.True(game.Mode.ContainsReadyCompleteQuestItem(Shears));
        Assert.False(game.Mode.ContainsReadyCompleteQuestItem(Sprout));

        // The wait lets the first chime end. A refresh with the quest still ready must then not
        // start another.
        game.Advance(3);
        game.Window.OnRefreshQuest();
        Assert.Equal(0, game.Playing("quest_ready"));
        // The item list must agree with the positions on screen, from left to right.
        Assert.Equal(strip.Items, strip.Items.OrderBy(item => item.Node.WorldPosition.X));
    }

    [Fact]
    public void The_strip_scrolls_back_to_a_quest_that_has_become_ready()
    {
        using var game = Play.OnBoard(
            new BoardOptions { Player = record => record.QuestAttribute.SpecialQuest.Add(SpecialQuest) },
            (0, 0, Seed), (1, 0, Seed));
        game.Mode.ReceiveReward(new RewardAttribute(Bloom, 1), null);
        var strip = game.Window.GetHudQuest().Node;
        // Dragging to the left moves the ready end of the strip out of view, so the return to
        // offset 0 below means something.
        game.Drag(strip.WorldPosition, strip.WorldPosition - new Vector2(200, 0));
        game.Advance(1);
        Assert.True(strip.Get<Scroller>()!.Offset > 50);

        game.Drag((0, 0), (1, 0));
        game.Advance(0.6);
        Assert.Equal(0, strip.Get<Scroller>()!.Offset);
    }

    [Fact]
    public void Two_of_a_kind_need_two_objects_and_a_stored_one_counts()
    {
        using var game = Play.OnBoard(
            new BoardOptions { Player = record => record.QuestAttribute.TaskKey = SecondTask },
            (0, 0, Bud), (1, 0, Sprout), (2, 0, Sprout));
        var item = Assert.Single(game.Window.GetHudQuest().Items);
        // The stored bud is one of the two needed, so the quest is still in progress. Merging the
        // two sprouts makes the second bud.
        game.Store(0, 0);
        game.Advance(1);
        Assert.Equal(State.InProgress, item.GetState());

        game.Drag((1, 0), (2, 0));
        game.Advance(1);
        game.Click(item.CompleteButton);
        // One effect flies for each object handed in, the stored one included.
        Assert.Equal(2, game.Scene.FindAll<VfxCompleteQuestResource>(includeInactive: false).Count);
        // Both buds are gone, from the board and from the inventory, and the reward of one gem has
        // been saved.
        Assert.Equal((0, 0, StartGems + 1), (game.Saved.Count(Bud), game.Saved.Stored.Count(), game.Saved.Gems));
    }

    [Fact]
    public void Handing_in_every_quest_offers_the_task_whose_reward_then_waits_in_the_slot()
    {
        using var game = Play.OnBoard((0, 0, Sprout), (1, 0, Seed), (2, 0, Trowel));
        var (task, slot) = (game.Window.GetHudTask(), game.Window.GetHudReward());
        Assert.False(task.CompleteButton.IsActive || slot.Node.IsActive);

        // The first card holds its place, so a double click cannot hand in its neighbour.
        var first = game.Window.GetHudQuest().Items[0].CompleteButton.WorldPosition;
        game.Click(first);
        game.Advance(0.4);
        // This click lands on the same spot before the cards have closed up, so the count must
        // stay at one of two.
        game.Click(first);
        Assert.Contains("1/2", game.Texts);

        // By now the second card has slid into the first place, and the same position hands it in.
        game.Advance(1.5);
        game.Click(first);
        Assert.Equal(1, game.Playing("task_ready"));
        game.Click(task.CompleteButton);
        game.Advance(1.5);
        Assert.Equal([TwoBudsQuest], Keys(game));
        // The cards handed in must be out of the scene, leaving the new task's one card.
        Assert.Single(game.Scene.FindAll<HudQuestItem>(includeInactive: false));

        // Clicking the slot moves the waiting reward to the board, and the empty slot hides
        // itself.
        game.Click(slot);
        Assert.Equal(1, game.Saved.Count(Trowel));
        Assert.False(slot.Node.IsActive);
    }

    [Fact]
    public void An_item_returns_to_its_pool_even_when_nothing_flew_into_it_and_the_board_was_left()
    {
        using var game = Play.OnBoard();
        // Completing the quest through the mode skips the click, and changing the mode at once
        // leaves the board while the card is still on its way out.
        game.Mode.CompleteQuest(SproutQuest);
        GameManager.Instance.ChangeGameMode(eGAME_MODE.InGame);
        game.Advance(1.2);
        var shown = Assert.Single(game.Scene.FindAll<HudQuestItem>(includeInactive: false));
        Assert.Equal(SeedAndTrowelQuest, shown.GetQuest().GetKey());
    }

    [Fact]
    public void A_reused_icon_forgets_its_object()
    {
        using var game = Play.OnBoard();
        var icon = new QuestResourceIcon();
        foreach (var key in (string[])[Gold, Package, "no such row"])
        {
            // Each round begins with a board object, so a key left over from it would show up
            // after the second Set.
            icon.Set(new RewardAttribute(Seed, 1));
            Assert.Equal(Seed, icon.GetObjectKey());
            icon.Set(new RewardAttribute(key, 1));
            Assert.Equal("", icon.GetObjectKey());
        }
    }

    [Fact]
    public void On_a_full_board_the_slot_keeps_its_rewards_and_says_why()
    {
        // Every cell is taken, so neither of the two waiting seeds can be placed and the slot must
        // still count 2.
        using var game = Play.OnBoard(
            new BoardOptions { Player = record => record.RewardInventoryAttribute.items.AddRange([Seed, Seed]) },
            Piece.Around(Bloom));
        var slot = game.Window.GetHudReward();
        game.Click(slot);
        Assert.Contains("alert_board_full".ToLocalization(), game.Texts);
        Assert.Equal("2", slot.Node.GetInChildren<Label>(includeInactive: false)?.Text);
    }

    static IEnumerable<string> Keys(Play game) => game.Window.GetHudQuest().Items.Select(item => item.GetQuest().GetKey());
}
