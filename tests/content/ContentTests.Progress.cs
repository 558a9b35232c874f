/*
 * Checks that the story can be played through: that quests and missions ask for objects the player
 * can already make, and that every scene has a trigger which can fire. TasksDoneBefore turns a
 * quest into a number of finished story tasks, MakeableAfter turns that number into the generators
 * given so far, and MadeBy follows their outputs up the merge chains. Sequence numbers double as
 * counts here, which holds only because the first test also asserts that they run from 1 without
 * gaps.
 */
using Cindra;
using Mosk.System;

namespace Mosk.Tests.Content;

partial class ContentTests
{
    static List<Game_task> StoryTasks => [.. Rows<Game_task>().OrderBy(task => task.task_sequence)];

    [Fact]
    public void Whatever_a_quest_or_mission_asks_for_can_be_made_by_then()
    {
        Assert.Equal("20001", StoryTasks[0].GetKey());
        Assert.Equal(Enumerable.Range(1, StoryTasks.Count), StoryTasks.Select(task => task.task_sequence));
        Assert.All([.. Keys<Game_task>(), .. Keys<End_task>()], task => Assert.NotEmpty(Quest.GetQuests(task)));
        foreach (var quest in Rows<Quest>())
        {
            var makeable = MakeableAfter(TasksDoneBefore(quest));
            Check(quest.key < 100000, $"the key of quest {quest.key} is too large to sort");
            foreach (var key in new[] { quest.resource1.ToText(), quest.resource2 }.Where(key => !key.IsNullOrEmpty()))
                Check(makeable.Contains(key), $"quest {quest.key} asks too early for {key}");
        }

        var missionsOpen = Find<Game_task>("20005")!.task_sequence;
        foreach (var mission in Rows<Daily_mission>())
        {
            // If task 20005 had sequence 5, a mission with unlock_at_task_sequence 9 would be
            // judged on the rewards of 8 tasks, and one with 0 on those of 5.
            var makeable = MakeableAfter(Math.Max(missionsOpen, mission.unlock_at_task_sequence - 1));
            var holds = mission.category == DailyMissionSystem.eMissionCategory.HaveResource;
            Check(holds ? makeable.Contains(mission.parameter) : mission.parameter.IsNullOrEmpty(), $"object of {Name(mission)}");
        }

        var forEndlessTasks = Rows<Daily_mission>().Count(mission => mission is { gacha_rate: > 0, unlock_at_task_sequence: 0 });
        Check(forEndlessTasks >= Game_info.Of("daily_mission_random").ToInt(), "too few missions unlock at 0");
        AssertNoFaults();
    }

    [Fact]
    public void Every_scene_can_play()
    {
        foreach (var step in Rows<Story>())
        {
            var trigger = step.invoke_parameter.ToText();
            // For a merge on a missing object the lookup gives null, which is not equal to false,
            // so it fails just like an object with no merge result. A pair that is not listed,
            // such as Merge with "end", counts as unable to fire.
            var canFire = (step.invokeType, step.type) switch
            {
                (Story.InvokeType.Task, "start" or "end") => Find<Game_task>(trigger) is not null,
                (Story.InvokeType.Quest, "start" or "end") => Find<Quest>(trigger) is not null,
                (Story.InvokeType.Merge, "start") => Find<Object_list>(trigger)?.merge_result.IsNullOrEmpty() == false,
                (Story.InvokeType.AnyQuest, "start" or "end") => true,
                (Story.InvokeType.BubbleTutorial, "start") => trigger == "0",
                _ => false,
            };
            var canUnlock = step.unlock_type.IsNullOrEmpty()
                || (step.unlock_type == "task" && Find<Game_task>(step.unlock_parameter) is not null);
            Check(canFire && canUnlock, $"story step {step.key} never plays");
            Check(new[] { step.start_location, step.end_location }.All(place => place is "None" or "lobby" or "ingame"),
                $"story step {step.key} names an unknown place");
            if (step.eventType == Story.EventType.Background)
                Check(step is { invokeType: Story.InvokeType.Task, type: "start" }, $"{Name(step)} cannot thaw the lobby");
            if (step.eventType == Story.EventType.SpecialQuest)
                Check(Find<Quest>(step.event_parameter) is { task_key: "" }, $"story step {step.key} opens no special quest");
        }

        // ToLookup keeps the order of its input, so each scene lists its steps by sequence and
        // First below is the opening step.
        var scenes = Rows<Story>().OrderBy(step => step.sequence).ToLookup(step => Story.GenerateKey(step));
        CheckDistinct(Rows<Story>().Select(step => $"{Story.GenerateKey(step)} step {step.sequence}"), "the story");

        // Steps that share a trigger play as one scene: two scenes written for one trigger (the same AnyQuest
        // parameter, say) would silently run together, and the second would never play on its own.
        foreach (var scene in scenes.Where(scene => scene.Select(step => step.story_group).Distinct().Count() > 1))
            Check(false, $"the scene {scene.Key} joins the steps of several scenes");
        StoryTasks.ForEach(task => Check(scenes.Contains($"Task_{task.key}_start"), $"task {task.key} has no scene"));
        AssertNoFaults();
        Assert.Equal(60001, scenes["Task_20001_start"].First().key);
        Assert.DoesNotContain(scenes["Task_20001_start"], step => step.start_location == "lobby" || step.end_location == "lobby");
    }

    /// <summary>How many story tasks are surely done when the quest opens.</summary>
    int TasksDoneBefore(Quest quest)
    {
        // The quest's own task is still under way: a quest of task 3 counts 2 tasks as done.
        if (Find<Game_task>(quest.task_key) is { } task)
            return task.task_sequence - 1;
        if (Find<End_task>(quest.task_key) is not null)
            return StoryTasks.Count;
        // A quest tied to no task is opened by a story step, and the task that unlocks this step
        // counts as done; without such a task the count is 0, so the starting board alone must do.
        var opener = Rows<Story>().FirstOrDefault(step => step.event_parameter == quest.GetKey());
        Check(opener is not null, $"nothing opens quest {quest.key}");
        return Find<Game_task>(opener?.unlock_parameter)?.task_sequence ?? 0;
    }

    /// <summary>What comes of the generators that were given outright: those under ice or merged may never be had.</summary>
    static HashSet<string> MakeableAfter(int tasksDone) =>
        MadeBy(StartingBoard().Values.Where(cell => cell.Ice == CellLockState.None).Select(cell => cell.Key)
            .Concat(StoryTasks.Take(tasksDone).SelectMany(task => task.GetRewards()).Select(reward => reward.ItemKey))
            .Select(Find<Object_list>).OfType<Object_list>()
            .Where(row => row.GetRechargeActionType() == GeneratorRechargeActionType.Recharge));

    /// <summary>
    /// Takes in what the given generators put out and what merging makes of it; a generator among
    /// the outputs is not used in turn.
    /// </summary>
    static HashSet<string> MadeBy(IEnumerable<Object_list> generators)
    {
        var made = new HashSet<string>();
        foreach (var output in generators.SelectMany(row => row.generateObjects).Where(output => output.probability > 0))
        {
            var row = Find<Object_list>(output.key);
            // Add returns false for a key already made, whose higher merges are then in the set
            // too, so the walk can stop; this also ends a chain that loops. With a1 merging to a2
            // and a2 to a3, an output a1 adds all three, and a later output a2 stops at once.
            while (row is not null && made.Add(row.GetKey()))
                row = Find<Object_list>(row.merge_result);
        }

        return made;
    }
}
