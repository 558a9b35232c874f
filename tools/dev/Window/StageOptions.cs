/*
 * Makes a fresh option at each call, which the command both lists and later reads its value by.
 */
using System.CommandLine;

namespace Mosk.Dev;

/// <summary>The options of every command that plays the real executable.</summary>
static class StageOptions
{
    /// <summary>
    /// Left out, it yields null, and Stage then plays its own build.
    /// </summary>
    public static Option<string> Game() =>
        new("--game") { Description = "A published executable to play in place of this build.", HelpName = "FILE" };

    public static Option<string> Evidence() => new("--evidence")
    {
        Description = "Where a failure leaves its screenshot and log.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine("artifacts", "failures"),
    };
}
