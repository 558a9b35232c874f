/*
 * Defines the autoplay command, which plays one or more seeded games and returns 0 only if all of
 * them passed. RunAll shares the seeds among threads, and each thread takes the next seed until
 * none is left. Run plays one trial from start to disposal and turns any exception into a printed
 * failure, so one bad seed does not stop the others.
 */
using System.CommandLine;
using System.Globalization;

namespace Mosk.Dev;

static class AutoplayCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many to run, side by side.", DefaultValueFactory = _ => 1 };
        var monkey = new Option<int?>("--monkey") { Description = "Plays at random for this long.", HelpName = "MINUTES" };
        var command = new Command("autoplay", "Plays a new game to the end of the story, or at random, on a stepped clock.")
        {
            seed, seeds, monkey,
        };
        // Without --monkey the option is null and the story is played. The factory runs inside
        // Run, so a constructor that throws counts as a failed seed.
        command.SetAction(options => RunAll(options.GetValue(seed), options.GetValue(seeds), n =>
            options.GetValue(monkey) is { } minutes ? new Monkey(n, TimeSpan.FromMinutes(minutes)) : new Playthrough(n)));
        return command;
    }

    static int RunAll(int firstSeed, int count, Func<int, Trial> start)
    {
        // Starts one below the first seed because Increment returns the raised value. With seed 5
        // and count 3, the threads draw 5, 6 and 7, and a thread that draws 8 stops.
        var (next, passed) = (firstSeed - 1, 0);
        // Threads of their own: a trial blocks while it waits for the sandbox, which needs the pool.
        var workers = Enumerable.Range(0, Math.Min(count, Environment.ProcessorCount)).Select(_ => new Thread(Work)).ToList();
        workers.ForEach(worker => worker.Start());
        // The joins come before passed is read, so the total is final.
        workers.ForEach(worker => worker.Join());
        if (count > 1)
            Console.WriteLine($"{passed} of {count} seeds passed");
        return passed == count ? 0 : 1;

        void Work()
        {
            for (int seed; (seed = Interlocked.Increment(ref next)) < firstSeed + count;)
            {
                if (Run(seed, start, separator: count > 1 ? "  " : "\n"))
                    Interlocked.Increment(ref passed);
            }
        }
    }

    static bool Run(int seed, Func<int, Trial> start, string separator)
    {
        var isReported = false;
        try
        {
            string figures;
            using (var trial = start(seed))
            {
                try
                {
                    while (!trial.IsDone)
                        trial.Move();
                }
                catch (Exception exception)
                {
                    // Reported before the trial is disposed, since the picture needs the running
                    // game. If reporting throws, isReported is still false and the outer handler
                    // prints that error.
                    Report(seed, exception, trial);
                    isReported = true;
                    return false;
                }
                // Collected while the trial is alive but printed only after its disposal, so a
                // trial that fails on quitting prints no figures.
                figures = string.Join(separator, trial.Figures.Prepend((Name: "seed", Value: seed))
                    .Select(figure => string.Create(CultureInfo.InvariantCulture, $"{figure.Name}: {figure.Value:0.#}")));
            }
            Console.WriteLine(figures);
            return true;
        }
        catch (Exception exception)
        {
            // Starting or quitting failed. Quitting also repeats the logged errors of a trial that has failed already.
            if (!isReported)
                Console.Error.WriteLine($"Seed {seed} failed: {exception}");
            return false;
        }
    }

    static void Report(int seed, Exception exception, Trial trial)
    {
        // Type and seed make the name, such as monkey-5.png, so seeds running side by side do not
        // share a picture.
        var picture = Path.Combine(Path.GetTempPath(), "mosk-autoplay", $"{trial.GetType().Name.ToLowerInvariant()}-{seed}.png");
        trial.Game.SavePicture(picture);
        Console.Error.WriteLine($"""
            Seed {seed} failed: {(exception is TrialFailure ? exception.Message : exception)}
              The last actions:
                {string.Join("\n    ", trial.Hand.LastActions)}
              The screen: {picture}
            """);
    }
}
