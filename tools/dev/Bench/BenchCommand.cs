using System.CommandLine;
using System.Diagnostics;
using Mosk.Desktop;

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
        command.SetAction(options => Run([.. Registry.Find<BenchAttribute, Action>(options.GetValue(only))]));
        return command;
    }

    /// <summary>One of the programs that <c>./dev bench</c> builds beside this one, such as "src/desktop/mosk".</summary>
    public static string Beside(string program) => Path.GetFullPath($"../../{program}.dll", AppContext.BaseDirectory);

    // Each bench has a process to itself: none may find art drawn, code compiled or memory taken by another.
    static int Run(List<(string Name, Action Measure)> benches)
    {
        if (benches is [var (_, measure)])
        {
            NativeHeap.Limit();
            measure();
            return 0;
        }

        var failures = 0;
        foreach (var (name, _) in benches)
        {
            using var bench = Process.Start("dotnet", [Beside("tools/dev/Mosk.Dev"), "bench", "--only", name]);
            bench.WaitForExit();
            failures += bench.ExitCode == 0 ? 0 : 1;
        }
        return benches.Count == 0 || failures > 0 ? 1 : 0;
    }
}
