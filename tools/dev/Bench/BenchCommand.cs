using System.CommandLine;

namespace Mosk.Dev;

/// <summary>Marks a <c>static void Name()</c> that prints figures through <see cref="Figures"/> for <c>./dev bench</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchAttribute : Attribute;

static class BenchCommand
{
    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the benches whose class or method name contains this." };
        var command = new Command("bench", "Prints one line for each figure.") { only };
        command.SetAction(options =>
        {
            foreach (var (_, measure) in Registry.Find<BenchAttribute, Action>(options.GetValue(only)))
                measure();
        });
        return command;
    }
}
