/*
 * Checks the main loop through a test host: node hooks, frame order, awaits, routines, the clock,
 * and what survives a restart. Most tests gather calls in a list while they step frames by hand,
 * then compare the whole list, so a missing, extra or misplaced call fails. Time moves only as the
 * test steps or advances the host. The storage tests restart the host, after which its properties
 * must be read again, since they belong to the new run.
 */
namespace Mosk.Tests.Engine;

public sealed class LoopTests
{
    [Fact]
    public void Hooks_follow_the_node_into_and_out_of_the_scene()
    {
        using var test = new TestHost();
        List<string> calls = [];
        var child = new Probe("child", calls).Hidden();
        var parent = new Probe("parent", calls).With(child);
        Assert.Empty(calls);

        // The hidden child is found by a search at once, yet its create and enable hooks wait
        // until it is first switched on. Destroying the parent disables the whole branch, parent
        // first, before anything in it is destroyed.
        test.Scene.Add(parent);
        Assert.Same(child, test.Scene.FindAll<Probe>()[1]);
        child.Node.SetActive(true);
        parent.Node.Destroy();

        Assert.Equal(
            [
                "parent create", "parent enable", "child create", "child enable",
                "parent disable", "child disable", "parent destroy", "child destroy",
            ],
            calls);
        Assert.Empty(test.Scene.Root.Children);
    }

    [Fact]
    public void A_frame_runs_in_its_order_and_outlives_a_callback_that_throws()
    {
        using var test = new TestHost();
        test.Log.Expect("broken");
        List<string> calls = [];
        // The callbacks are registered in the reverse of the order expected below, so registration
        // order cannot make this pass by chance.
        test.Host.FrameEnding += () => calls.Add("end");
        test.Scene.Root.Animate(0, 1, 1, _ => calls.Add("tween"));
        test.Scene.Add(new Probe("", []) { Updating = () => throw new InvalidOperationException("broken") });
        test.Scene.Add(new Probe("", []) { Updating = () => calls.Add("update") });
        test.Host.Post(() => calls.Add("continuation"));

        test.Step();

        Assert.Equal(["continuation", "update", "tween", "end"], calls);
        Assert.Single(test.Log.Errors);
    }

    [Fact]
    public void An_await_comes_back_to_the_main_loop_and_waits_by_the_frame_clock()
    {
        using var test = new TestHost();
        var mainThread = Environment.CurrentManagedThreadId;
        test.Await(async () =>
        {
            // The delegate reads the current host on a pool thread, and the assertion after it
            // shows that the await resumed on the main one.
            Assert.Same(test.Host, await Wait.Outside(Task.Run(() => Host.Current)));
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);

            var start = test.Host.Time.Now;
            await Wait.Seconds(2);
            // The wait ends on the first frame at or after two seconds, so it may overshoot by a
            // little but never fall short.
            Assert.InRange(test.Host.Time.Now - start, 2, 2.05);
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Wait.Seconds(1, new CancellationToken(true)));
        });
    }

    [Fact]
    public void A_routine_starts_at_once_and_stops_when_its_node_is_switched_off_even_briefly()
    {
        using var test = new TestHost();
        var node = test.Scene.Add(new Node());
        List<string> calls = [];
        // Run executes the routine up to its first yield before it returns, so no step is needed
        // for "first".
        node.Run(Steps());
        Assert.Equal(["first"], calls);

        // At 1.1 seconds the first wait is over and the second has about 0.9 to go. Switching off
        // and on with no frame between must still end the routine and run its finally block;
        // otherwise the next two seconds would add "third".
        test.Advance(1.1);
        node.SetActive(false);
        node.SetActive(true);
        test.Advance(2);
        Assert.Equal(["first", "second", "finally"], calls);

        IEnumerator<Yield> Steps()
        {
            try
            {
                calls.Add("first");
                yield return Yield.Seconds(1);
                calls.Add("second");
                yield return Yield.Seconds(1);
                calls.Add("third");
            }
            finally
            {
                calls.Add("finally");
            }
        }
    }

    [Fact]
    public void A_routine_whose_condition_throws_has_ended()
    {
        using var test = new TestHost();
        test.Log.Expect("broken");
        var routine = test.Scene.Root.Run(Steps());

        test.Step();

        Assert.False(routine.IsRunning);

        static IEnumerator<Yield> Steps()
        {
            yield return Yield.Until(() => throw new InvalidOperationException("broken"));
        }
    }

    [Fact]
    public void A_stall_and_a_pause_do_not_move_the_frame_clock_far()
    {
        using var test = new TestHost();
        // One step of 30 counts as no more than LongestFrame, and the steps taken while paused add
        // nothing, so the clock shows exactly that one frame.
        test.Host.Step(30);
        test.Host.SetPaused(true);
        test.Step(100);
        Assert.Equal(FrameClock.LongestFrame, test.Host.Time.Now, 3);
    }

    [Fact]
    public void Quitting_lets_registered_work_finish_and_a_restart_keeps_only_what_was_stored()
    {
        using var test = new TestHost();
        test.Host.State<List<int>>().Add(1);
        test.Host.Preferences.SetInt("number", 7);
        test.Host.Preferences.SetString("digits", "007");
        // SaveLate yields before it saves, so it is unfinished when the handler returns. Its text
        // is stored only if quitting keeps the loop going until the registered task is done.
        test.Host.Quitting += () => test.Host.FinishBeforeQuit(SaveLate());

        test.Restart();

        Assert.Empty(test.Host.State<List<int>>());
        Assert.Equal((7, "007"), (test.Host.Preferences.GetInt("number"), test.Host.Preferences.GetString("digits")));
        Assert.Equal("온실", test.Host.Saves.Load("late"));

        static async Task SaveLate()
        {
            await Task.Yield();
            Host.Current.Saves.Save("late", "온실");
        }
    }

    [Fact]
    public void A_saved_text_replaces_a_longer_one_whole()
    {
        using var test = new TestHost();
        // Each text is shorter than the one before, so any rest of the old one would show. The
        // empty text must come back as empty, not as missing.
        foreach (var text in (string[])["온실은 모든 정원사를 기억해요", "short", ""])
        {
            test.Host.Saves.Save("key", text);
            Assert.Equal(text, test.Host.Saves.Load("key"));
        }
    }

    [Fact]
    public void A_damaged_database_is_refused_and_left_as_it_is()
    {
        using var test = new TestHost();
        var file = test.Host.Database.FilePath;
        var garbage = Enumerable.Repeat((byte)0x5A, 5000).ToArray();
        test.Restart();
        test.Host.Saves.Save("record", "precious");
        byte[] journal;
        // The host still has the journal open for writing, so this reader has to share both
        // reading and writing.
        using (var open = new BinaryReader(File.Open(file + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
            journal = open.ReadBytes((int)open.BaseStream.Length);

        // The files are swapped between closing and opening. The journal is put back because
        // SQLite normally deletes it when the last connection closes. Opening must then fail
        // without touching either file, as the journal still holds the saved record.
        Assert.Throws<StorageException>(() => test.Restart(whileClosed: () =>
        {
            File.WriteAllBytes(file, garbage);
            File.WriteAllBytes(file + "-wal", journal);
        }));

        Assert.Equal(garbage, File.ReadAllBytes(file));
        Assert.Equal(journal, File.ReadAllBytes(file + "-wal"));
    }
}
