/*
 * Checks the daily mission popup: when it opens by itself, how its rows are ordered, and how
 * claims, the gift and midnight change it. WithMissions writes a mission list into the player's
 * record, starts the board and waits for the popup, so its callers begin with the popup on top. Of
 * describes one mission, while Rows and Button read the popup and the button that leads to it.
 * Restart and Skip then show what is kept and what a new day replaces.
 */
using Cindra;
using Mosk.System;
using Mosk.UI;
using Mission = Mosk.System.DailyMissionSystem.Attribute.Mission;

namespace Mosk.Tests.Screens;

public class DailyMissionScreenTests
{
    [Fact]
    public void The_popup_opens_by_itself_once_a_day_and_only_when_missions_are_unlocked()
    {
        // The beginner's game is closed before the next one starts, because panels are looked up
        // through static state.
        using (var beginner = Play.OnBoard())
        {
            beginner.Advance(1);
            Assert.Empty(beginner.Scene.FindAll<DailyMissionButton>(includeInactive: false));
            Assert.Same(beginner.Window, SUIPanel.CurrentPanel);
        }

        using var game = WithMissions(Of(Fixture.MergeMission));
        game.Click("Back to the board");
        game.Advance(1);
        game.Click("Lobby");
        game.Advance(2);
        // The popup has opened once today, so neither the board nor the lobby may bring it up
        // again by itself.
        Assert.IsType<LobbyWindow>(SUIPanel.CurrentPanel);

        game.ClickAndSettle(Button(game));
        Assert.IsType<DailyMissionPopup>(SUIPanel.CurrentPanel);
        Assert.DoesNotContain("Back to the board", game.Texts);

        game.Restart(after: TimeSpan.FromDays(1));
        game.Advance(1);
        Assert.IsType<DailyMissionPopup>(SUIPanel.CurrentPanel);
    }

    [Fact]
    public void Ready_missions_stand_first_and_claimed_ones_last_until_midnight_brings_new_ones()
    {
        using var game = WithMissions(
            Of(Fixture.MergeMission, -3), Of(Fixture.SpotMission, 1, QuestState.Completed),
            Of(Fixture.LoginMission, 7, QuestState.ReadyComplete), Of(Fixture.EnergyMission, 1));

        // The ready mission comes first, then those in progress with the further one ahead, then
        // the claimed one. Counts are shown within 0 and the goal: -3 appears as 0/2 and 7 as 1/1.
        Assert.Equal(["Login 1/1", "UseEnergy 1/2", "Merge 0/2", "ReceiveSpotReward 1/1"], Rows(game));

        // Stops half a minute before midnight, when the time left is given in seconds. The minute
        // skipped next crosses into the new day, and a fresh list replaces even the unclaimed
        // missions.
        game.Skip(new TimeSpan(14, 59, 28));
        Assert.Contains("30s", SUIPanel.CurrentPanel!.Texts);
        game.Skip(TimeSpan.FromMinutes(1));
        Assert.Equal(["DeliveryQuestResource 0/1", "HaveResource 0/2", "UseEnergy 0/2", "Merge 0/2", "Login 0/1"], Rows(game));
    }

    [Fact]
    public void Each_claim_pays_once_and_is_saved_and_the_last_one_earns_the_gift()
    {
        using var game = WithMissions(
            Of(Fixture.MergeMission, 2, QuestState.ReadyComplete), Of(Fixture.EnergyMission, 2, QuestState.ReadyComplete));

        game.Click("Claim");
        // The "!" stays while another mission can be claimed and goes with the last claim. The
        // gift is offered only after both.
        Assert.Equal(["1/2", "14h 59m", "!"], Button(game).Texts);
        Assert.DoesNotContain("Open the gift", game.Texts);
        game.Click("Claim");
        Assert.Equal(["2/2", "14h 59m"], Button(game).Texts);
        Assert.Equal(Fixture.StartGems + 2, game.Saved.Gems);

        game.Click("Open the gift");
        game.Click(game.Host.Pointer.Position);

        Assert.Equal(
            (Fixture.StartGold + 10, QuestState.Completed),
            (game.Saved.Gold, game.Saved.Record.DailyMissionSystem.dailyMissionState));
        // A restart reads the saved record, so the claims and the opened gift must still count
        // afterwards and the gift must not be offered twice.
        game.Restart();
        game.ClickAndSettle(Button(game));
        Assert.Contains("All done for today!", game.Texts);
        Assert.DoesNotContain("Open the gift", game.Texts);
    }

    static Mission Of(string key, int count = 0, QuestState state = QuestState.Progress) =>
        new() { key = key, count = count, state = state };

    /// <summary>A player at the popup that has opened by itself.</summary>
    static Play WithMissions(params Mission[] missions)
    {
        var game = Play.OnBoard(new BoardOptions
        {
            Player = record =>
            {
                (record.QuestAttribute.TaskKey, record.QuestAttribute.LastCompleteTaskSequence) = (Fixture.EndlessTask, 5);
                // Dated now, so the given missions count as today's and are not replaced by a new
                // set when the game starts.
                record.DailyMissionSystem = new() { day = 1, missionDate = GameManager.GetTime(), missions = [.. missions] };
            },
        });
        game.Advance(1);
        Assert.IsType<DailyMissionPopup>(SUIPanel.CurrentPanel);
        return game;
    }

    static DailyMissionButton Button(Play game) => game.Scene.FindAll<DailyMissionButton>(includeInactive: false).Single();

    /// <summary>
    /// Sorts by height on the screen, highest first, so the result is the order a player sees and
    /// not the order in which the scene is searched. The first two texts of a cell are its name and
    /// its progress.
    /// </summary>
    static IEnumerable<string> Rows(Play game) => game.Scene.FindAll<DailyMissionCell>(includeInactive: false)
        .OrderByDescending(cell => cell.Node.WorldPosition.Y).Select(cell => string.Join(' ', cell.Texts.Take(2)));
}
