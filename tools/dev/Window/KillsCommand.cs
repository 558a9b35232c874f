/*
 * Builds the command that runs one kill trial after another on several screens at once. Each
 * screen has its own stage and random numbers, while one tally is shared, and its kill count tells
 * them all when to stop. The exit code is 1 after any failure, else 0.
 */
using System.CommandLine;

namespace Mosk.Dev;

/// <summary>Kills the real process over and over, on a few screens side by side.</summary>
static class KillsCommand
{
    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "The least number of kills.", DefaultValueFactory = _ => 200 };
        var screens = new Option<int>("--screens") { Description = "How many games run at once.", DefaultValueFactory = _ => 4 };
        var seed = new Option<int>("--seed");
        var (game, evidence) = (StageOptions.Game(), StageOptions.Evidence());
        var command = new Command("kills", "Kills the real game at random moments, and checks what each next start loads.")
        {
            count, screens, seed, game, evidence,
        };
        command.SetAction(async (options, _) =>
        {
            var tally = new KillTally();
            await Task.WhenAll(Enumerable.Range(0, options.GetValue(screens)).Select(screen => Task.Run(async () =>
            {
                using var stage = new Stage(options.GetValue(game));
                // Seed 2 gives screen 3 the number 203, so up to 100 screens differ in their
                // seeds.
                var trial = new KillTrial(stage, new Random(options.GetValue(seed) * 100 + screen), tally);
                // Read only between trials, so the total can pass the wanted count.
                while (tally.Kills < options.GetValue(count))
                {
                    try
                    {
                        await trial.RunAsync();
                    }
                    catch (Exception failure)
                    {
                        // The tally numbers failures across all screens, so no two in a run share
                        // a folder. The next trial wipes the data folder first.
                        stage.Report(failure, Path.Combine(options.GetValue(evidence)!, $"kills-{tally.Fail()}"));
                    }
                    Console.WriteLine(tally);
                }
            })));
            return tally.Failures == 0 ? 0 : 1;
        });
        return command;
    }
}
