/*
 * Plays the opening once on a stage of its own and turns the result into exit code 0 or 1.
 * PlayOpeningAndCloseAsync does the checking and throws if the merge is not stored, the close is
 * not clean or errors were logged.
 */
using System.CommandLine;

namespace Mosk.Dev;

/// <summary>The shortest proof that the whole program works: a stranger's first minute, in the real window.</summary>
static class FirstMergeCommand
{
    public static Command Create()
    {
        var game = StageOptions.Game();
        var evidence = StageOptions.Evidence();
        var command = new Command("first-merge", "Plays the real window from a first start to a first saved merge.")
        {
            game, evidence,
        };
        command.SetAction(async (options, _) =>
        {
            // Made outside the try, because the report of a failure needs the stage.
            using var stage = new Stage(options.GetValue(game));
            try
            {
                await stage.Start().PlayOpeningAndCloseAsync();
                Console.WriteLine("A first start led to a saved merge, and the window closed cleanly.");
                return 0;
            }
            catch (Exception failure)
            {
                stage.Report(failure, Path.Combine(options.GetValue(evidence)!, "first-merge"));
                return 1;
            }
        });
        return command;
    }
}
