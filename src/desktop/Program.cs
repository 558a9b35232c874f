/*
 * Declares the options, parses the arguments and hands the values to Launcher.Run. Parse errors
 * end the program before the action runs. The exit code is 0 after a normal run, 1 after a
 * StartupException and 2 after a parse error.
 */
using System.CommandLine;
using Mosk.Desktop;

var dataDir = new Option<string>("--data-dir") { Description = "Where saves and logs are kept.", HelpName = "DIR" };
var config = new Option<string>("--config") { Description = "A JSON file that overrides settings.", HelpName = "FILE" };
var scene = new Option<StartScene>("--scene") { Description = "The game, or the developers' test scene.", HelpName = "game|dev" };

// An empty name would reach the file system as no name at all.
foreach (var (option, what) in new[] { (dataDir, "folder"), (config, "file") })
{
    option.Validators.Add(result =>
    {
        // An option left out reads as null here, so only an empty text given outright is refused.
        if (result.GetValueOrDefault<string>() == "")
            result.AddError($"{option.Name} names no {what}: give it one, or leave it out.");
    });
}

var command = new RootCommand("Mosk: thaw a snowed-in glasshouse, one merge at a time.") { dataDir, config, scene };

command.SetAction(options =>
{
    try
    {
        Launcher.Run(options.GetValue(dataDir), options.GetValue(config), options.GetValue(scene));
        return 0;
    }
    catch (StartupException problem)
    {
        Console.Error.WriteLine($"mosk: {problem.Message.ReplaceLineEndings(" ")}");
        return 1;
    }
});

var parsed = command.Parse(args);
// Without errors, Invoke runs the action or the built-in help; otherwise only the first error is
// printed.
if (parsed.Errors is not [var error, ..])
    return parsed.Invoke();
Console.Error.WriteLine($"mosk: {error.Message.ReplaceLineEndings(" ")} See --help.");
return 2;
