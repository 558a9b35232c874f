/*
 * Checks how daily missions are listed, count game events, are claimed and change with the date.
 * Raise sends an event through GameManager, the mission system updates its counts, and Progress
 * reads count and state back. Missions and Day look the system up anew at each use, so they stay
 * right after a load or a restart.
 */
using Cindra;
using Mosk.System;

namespace Mosk.Tests.Data;

public class DailyMissionTests
{
    static DailyMissionSystem Missions => PlayerData.Instance.GetDailyMissionSystem();

    static DailyMissionSystem.Attribute Day => Missions.ExportAttribute();

    [Fact]
    public void The_first_of_a_month_has_missions_and_counts_one_login()
    {
        using var game = Play.OnFixture(options: new() { Host = new() { Start = new DateTime(2026, 4, 1, 9, 0, 0) } });

        // Entering twice on one day must count as one login.
        Raise(Define.GAME_EVENT_KEY_ENTER_INGAME);
        Raise(Define.GAME_EVENT_KEY_ENTER_INGAME);

        Assert.Equal(["801", "802", "803", "804", Fixture.DeliverSproutMission], Day.missions.Select(mission => mission.key));
        Assert.Equal((1, QuestState.ReadyComplete), Progress(Fixture.LoginMission));
    }

    [Fact]
    public void Each_mission_counts_its_own_event_once_however_often_the_record_is_loaded()
    {
        using var game = Play.OnFixture();
        // Loads the record a second time. A subscription left over from the first load would make
        // the counts below 2 instead of 1.
        game.LoadPlayer();

        Raise(Define.GAME_EVENT_KEY_MERGE, Fixture.Bud);
        // Spending 5 energy adds 1, as the mission counts the event and not the amount. Delivering
        // a seed adds nothing to the mission that wants a sprout.
        game.Player.ConsumeLife(5);
        Raise(Define.GAME_EVENT_KEY_DELIVERY_QUEST_RESOURCE, Fixture.Seed);
        Assert.Equal([0, 1, 1, 0, 0], Day.missions.Select(mission => mission.count));

        Raise(Define.GAME_EVENT_KEY_DELIVERY_QUEST_RESOURCE, Fixture.Sprout);
        Assert.Equal((1, QuestState.ReadyComplete), Progress(Fixture.DeliverSproutMission));
    }

    [Fact]
    public void A_mission_new_to_the_day_counts_from_midnight_on()
    {
        using var game = Play.OnFixture();
        game.Step();
        // Progress made today must not carry over: the mission joins the list tomorrow and should
        // stand at 1 after the single event raised then.
        game.Player.GetQuestSystem().CompleteTask(null);

        game.Skip(TimeSpan.FromDays(1));
        Raise(Define.GAME_EVENT_KEY_RECEIVE_SPOT_REWARD);

        Assert.Equal((1, QuestState.ReadyComplete), Progress(Fixture.SpotMission));
    }

    [Fact]
    public void A_mission_for_held_objects_follows_what_is_held_and_pays_once()
    {
        // One of the two stored trowels is locked and does not count, so 1 from storage and 1 from
        // the board make the 2 needed.
        using var game = Play.OnFixture(record => record.IngameBlockInventoryAttribute.blockAttributes =
            [new() { key = Fixture.Trowel }, new() { key = Fixture.Trowel, objectLockState = ObjectLockState.Lock }]);
        var mode = RecordingMode.Enter();
        var mission = Find(Fixture.HoldTrowelsMission);
        mode.Objects.Add(Fixture.Trowel);
        Raise(Define.GAME_EVENT_KEY_CHANGE_INGAME_BOARD);
        Assert.Equal((2, QuestState.ReadyComplete), Progress(mission.key));

        // No event follows the removal, so the count is out of date when the claim comes. The
        // claim has to count again, refuse, and set the mission back to Progress.
        mode.Objects.Clear();
        Assert.False(Missions.CompleteChildMission(mission));
        Assert.Equal((1, QuestState.Progress), Progress(mission.key));

        // The same condition is met twice, but the second claim must fail, leaving a single
        // reward.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            mode.Objects.Add(Fixture.Trowel);
            Raise(Define.GAME_EVENT_KEY_CHANGE_INGAME_BOARD);
            Assert.Equal(attempt == 0, Missions.CompleteChildMission(mission));
        }

        Assert.Single(mode.Rewards);
    }

    [Theory]
    [InlineData(3, true, 4)]
    [InlineData(3, false, 3)]
    [InlineData(7, true, 1)]
    public void The_cycle_moves_on_only_after_a_claimed_day(int day, bool claim, int nextDay)
    {
        using var game = Play.OnFixture(record => record.DailyMissionSystem = new()
        {
            day = day,
            missionDate = GameManager.GetTime(),
            missions = [new() { key = Fixture.LoginMission, state = QuestState.ReadyComplete }, new() { key = "gone" }],
        });
        Assert.True(Missions.CompleteChildMission(Find(Fixture.LoginMission)));
        Assert.Equal(QuestState.ReadyComplete, Day.dailyMissionState);
        // Rewards are 10 times the day, and day 7 is followed by day 1: on day 3 they are 30 and
        // then 40, on day 7 they are 70 and then 10.
        Assert.Equal((10 * day, 10 * (day % 7 + 1)), (Day.GetRewards()[0].Quantity, Day.GetNextDayRewards()[0].Quantity));
        game.Step();
        if (claim)
            Day.OnCompleteDailyMission();

        game.Restart(after: TimeSpan.FromDays(1));
        // A further load on the same date must not move the cycle on again.
        game.LoadPlayer();

        Assert.Equal((nextDay, QuestState.Progress, 0), (Day.day, Day.dailyMissionState, Missions.GetCompleteMissionCount()));
    }

    static DailyMissionSystem.Attribute.Mission Find(string key) => Day.missions.Single(mission => mission.key == key);

    static (int, QuestState) Progress(string key) => (Find(key).count, Find(key).state);

    static void Raise(string gameEvent, params object[] arguments) => GameManager.Instance.InvokeGameEvent(gameEvent, arguments);
}
