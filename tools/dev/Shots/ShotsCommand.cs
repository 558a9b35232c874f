/*
 * Builds the command that finds the methods marked with ShotsAttribute and runs them one after
 * another on a single Studio, whose list of problems decides the exit code.
 */
using System.CommandLine;

namespace Mosk.Dev;

static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" }.AcceptOnlyFromAmong("en", "ko");
        var only = new Option<string>("--only") { Description = "Only the sets whose class or method name contains this." };
        var command = new Command("shots", "Draws every screen and popup into PNG files.") { folder, language, only };
        command.SetAction(options =>
            Run(new Studio(options.GetValue(folder)!, options.GetValue(language)!), options.GetValue(only)));
        return command;
    }

    static int Run(Studio studio, string? only)
    {
        foreach (var (name, take) in Registry.Find<ShotsAttribute, Action<Studio>>(only))
        {
            // An exception ends only its own set: it is noted under the set's name, and the next
            // set still runs.
            try
            {
                take(studio);
            }
            catch (Exception exception)
            {
                studio.Problems.Add($"{name}: {exception}");
            }
        }
        studio.Problems.ForEach(Console.Error.WriteLine);
        // Texts that Studio.CheckTexts found too small or overflowing also give 1, not just
        // exceptions.
        return studio.Problems.Count == 0 ? 0 : 1;
    }
}
