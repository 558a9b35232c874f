/*
 * Takes the task popup through two quests and the finishing of their task, checking the order of
 * the rows, the save and the popup's texts after the clicks.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class TaskPopupTests
{
    [Fact]
    public void Ready_quests_come_first_and_done_ones_last_and_the_task_is_finished_only_after_all()
    {
        using var game = Play.OnBoard((0, 0, Fixture.Sprout), (2, 0, Fixture.Seed));
        game.ClickAndSettle(game.Scene.Find<HudTask>()!);
        var popup = Assert.IsType<TaskPopup>(SUIPanel.CurrentPanel);
        Assert.Equal([303_011, 203_012], game.QuestRows.Select(row => row.SortingPriority));

        game.ClickAndSettle(game.ReadyButton);
        // Handing in the quest drops its row from 303_011 to 103_011, below the unfinished one at
        // 203_012, which therefore moves to the top and becomes the row that ReadyButton presses.
        Assert.Equal([203_012, 103_011], game.QuestRows.Select(row => row.SortingPriority));
        Assert.Equal((0, Fixture.StartGold + 5), (game.Saved.Count(Fixture.Sprout), game.Saved.Gold));

        // The grey buttons do nothing.
        game.ClickAndSettle(game.ReadyButton);
        game.ClickAndSettle("Finish");
        Assert.Contains("1/2", popup.Texts);

        // The trowel goes straight into the inventory's list, so the popup is refreshed by hand
        // before its top button is pressed.
        game.Player.GetIngameBlockInventory().GetInventoryItems().Add(new Piece(Fixture.Trowel).ToRecord());
        popup.Refresh();
        game.Step();
        game.ClickAndSettle(game.ReadyButton);
        game.ClickAndSettle("Finish");
        Assert.Equal(Fixture.SecondTask, game.Saved.Record.QuestAttribute.TaskKey);
        Assert.Contains("0/1", popup.Texts);
        Assert.Single(game.QuestRows);

        game.ClickAndSettle("Back to the board");
        game.GoToLobby();
        game.ClickAndSettle("Tasks");
        Assert.DoesNotContain("Back to the board", popup.Texts);
    }
}
