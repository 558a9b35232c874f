/*
 * Plays levels, tasks and quests on the fixture's tables and checks what the player receives,
 * which events are raised and in what order. The tests that listen attach their listeners before
 * they act, because a listener hears nothing that came earlier. Listen turns events into lines of
 * text in one list, and TaskState turns the quest system's callback into a tuple that can be
 * compared.
 */
using Cindra;
using Mosk.System;

namespace Mosk.Tests.Data;

/// <summary>Levels, tasks and quests.</summary>
public class ProgressTests
{
    /// <summary>
    /// Finishing level n pays n gems here, so 750 points reach level 4 and pay 1 + 2 + 3. With 5000
    /// points the level stays at 4 and the ratio stops at 1.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 0.99f, 0)]
    [InlineData(100, 2, 0f, 1)]
    [InlineData(750, 4, 0.375f, 1 + 2 + 3)]
    [InlineData(5000, 4, 1f, 1 + 2 + 3)]
    public void Experience_gives_the_level_and_each_finished_levels_rewards_once(int exp, int level, float ratio, int gems)
    {
        using var game = Play.OnFixture();
        var heard = new List<int>();
        game.Player.RegisteredLevelChangeNotify(heard.Add);

        game.Player.ReceiveReward(Fixture.Exp, exp);
        // A further grant of zero points must change nothing: a reward paid again would show in
        // the gem count, and a second notification in heard.
        game.Player.ReceiveReward(Fixture.Exp, 0);

        Assert.Equal((level, ratio), (game.Player.GetPlayerLevel(), game.Player.GetPlayerExpRatio()));
        Assert.Equal(Fixture.StartGems + gems, game.Count(Fixture.Gems));
        // One grant that passes several levels is heard once, with the level reached: 750 points
        // give [4], not [2, 3, 4].
        Assert.Equal(level > 1 ? [level] : [], heard);
        Assert.Equal(level > 1, game.AttributionEvents.Contains("level_up af_level=1"));
    }

    [Fact]
    public void A_quest_is_recorded_once_and_only_while_it_is_open()
    {
        using var game = Play.OnFixture();
        var quests = game.Player.GetQuestSystem();
        var heard = Listen(Define.GAME_EVENT_KEY_DELIVERY_QUEST_RESOURCE, Define.GAME_EVENT_KEY_COMPLETE_QUEST);

        Assert.True(quests.CompleteQuest(Fixture.SeedAndTrowelQuest));
        Assert.False(quests.CompleteQuest(Fixture.SeedAndTrowelQuest));
        // This quest belongs to the second task, and the special quest is not registered yet, so
        // both are refused and raise no event.
        Assert.False(quests.CompleteQuest(Fixture.TwoBudsQuest));
        Assert.False(quests.CompleteQuest(Fixture.SpecialQuest));
        Assert.Equal(["delivery_quest_resource 101", "delivery_quest_resource 201", "complete_quest 3012"], heard);

        quests.RegisteredSpecialQuest(Fixture.SpecialQuest);
        Assert.True(quests.CompleteQuest(Fixture.SpecialQuest));
        Assert.False(quests.CompleteQuest(Fixture.SpecialQuest));
        // The special quest is left out of both numbers: the task still has two quests, of which
        // one is done.
        Assert.Equal((false, 2, 1), TaskState(quests));

        quests.CompleteQuest(Fixture.SproutQuest);
        Assert.Equal((true, 2, 2), TaskState(quests));
    }

    [Fact]
    public void Finishing_a_task_starts_the_next_and_reports_the_energy_it_took()
    {
        using var game = Play.OnFixture();
        game.LoadPlayer();
        var quests = game.Player.GetQuestSystem();
        var heard = Listen(
            Define.GAME_EVENT_KEY_COMPLETE_TASK, Define.GAME_EVENT_KEY_START_TASK, Define.GAME_EVENT_KEY_START_QUEST);
        // These two costs make up the 8 that the finished task reports; the sum then starts at 0
        // again for the next task.
        game.Player.ConsumeLife(3);
        game.Player.ConsumeLife(5);
        quests.CompleteQuest(Fixture.SproutQuest);

        quests.CompleteTask(rewards => heard.AddRange(rewards.Select(reward => $"{reward.Quantity} x {reward.ItemKey}")));

        // The reward lines come last because the callback runs after the events of both the old
        // and the new task.
        Assert.Equal(["complete_task 20001", "start_task 20002", "start_quest 3021", "10 x 50001", "1 x 201"], heard);
        Assert.Equal(
            ["spend_energy_per_task_20001 af_quantity=8", "nru_play_task02_start", "task_start af_param_1=20002"],
            game.AttributionEvents.TakeLast(3));
        Assert.Equal((false, 1, 0), TaskState(quests));
        Assert.Equal(0, quests.ExportAttribute().TaskStaminaUsage);
    }

    [Fact]
    public void The_next_tasks_opening_scene_sets_the_background_at_once()
    {
        using var game = Play.OnFixture(record => record.QuestAttribute.TaskKey = Fixture.SecondTask);
        var background = 0;
        // The level is read inside the handler, so a background that changed only after the event
        // would still give the old value.
        GameManager.Instance.RegisteredEvent(Define.GAME_EVENT_KEY_START_TASK, false, _ =>
            background = game.Player.GetBackgroundLevel());

        game.Player.GetQuestSystem().CompleteTask(null);

        Assert.Equal(2, background);
    }

    [Fact]
    public void Endless_tasks_follow_the_story()
    {
        using var game = Play.OnFixture(record => record.QuestAttribute.TaskKey = Fixture.LastTask);
        var quests = game.Player.GetQuestSystem();
        var paid = 0;
        Assert.False(ContentsUnlock.IsOpen(ContentsUnlock.Type.DailyMission));

        // The first pass ends the story, and the other two finish the endless task, which is
        // followed by itself. Single also makes sure that each pass pays exactly one reward.
        for (var i = 0; i < 3; i++)
            quests.CompleteTask(rewards => paid += rewards.Single().Quantity);

        Assert.Equal((Fixture.EndlessTask, 30), (quests.GetCurrentTask()!.GetKey(), paid));
        Assert.True(ContentsUnlock.IsOpen(ContentsUnlock.Type.DailyMission));
    }

    [Fact]
    public void A_task_that_nothing_follows_pays_once()
    {
        // The sheets are appended one by one so that end_task can be left out; with it loaded, the
        // endless task would follow the last one.
        using var game = new Play();
        foreach (var (name, json) in Fixture.Sheets.Where(sheet => sheet.Key != "end_task"))
            TableManager.Instance.Append(name, json);
        var quests = new QuestSystem();
        quests.ImportAttribute(new() { TaskKey = Fixture.LastTask });
        var payments = 0;

        quests.CompleteTask(_ => payments++);
        quests.CompleteTask(_ => payments++);

        Assert.Equal(1, payments);
    }

    static (bool, int, int) TaskState(QuestSystem quests)
    {
        (bool, int, int) state = default;
        // The tuple is returned right after this call, which works only because the callback runs
        // before GetTaskState returns.
        quests.GetTaskState((allDone, total, done) => state = (allDone, total, done));
        return state;
    }

    static List<string> Listen(params string[] gameEvents)
    {
        var heard = new List<string>();
        // Only the first argument of an event is kept. All keys write to the same list, so the
        // order between different events can be checked too.
        foreach (var key in gameEvents)
            GameManager.Instance.RegisteredEvent(key, true, arguments => heard.Add($"{key} {arguments[0]}"));
        return heard;
    }
}
