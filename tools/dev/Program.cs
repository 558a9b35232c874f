/*
 * Gathers the workshop's commands under one root, parses the arguments, and returns the invoked
 * command's exit code.
 */
using System.CommandLine;
using Mosk.Dev;

var command = new RootCommand("Mosk's workshop. None of this ships in the game.")
{
    ShotsCommand.Create(),
    AutoplayCommand.Create(),
    BenchCommand.Create(),
    FirstMergeCommand.Create(),
    KillsCommand.Create(),
    DamageCommand.Create(),
};
return command.Parse(args).Invoke();
