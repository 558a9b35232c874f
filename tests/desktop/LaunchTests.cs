/*
 * Runs the game in a child process with arguments it has to refuse, and reads what it says on
 * standard error. The test first lays out files and folders under a temporary folder, then starts
 * the child there, so that relative names in the arguments are found. Each refusal must come as a
 * single line with a non-zero exit code.
 */
using System.Diagnostics;
using Mosk.Desktop;

namespace Mosk.Tests.Desktop;

/// <summary>Starts the real executable, with no display, on input that it must refuse.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mosk-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--scene attic", "attic")]
    [InlineData("--config absent.json", "absent.json")]
    [InlineData("--config broken.json", "broken.json")]
    [InlineData("--config misspelt.json", "misspelt.json: Windwo is no setting; did you mean Window?")]
    [InlineData("--config unreachable.json", "Net.PassPhrase")]
    [InlineData("--config unfit.json", "Net.GameAppId goes out in the header of requests")]
    [InlineData("--config ", "--config names no file")] // an empty value, after the space
    [InlineData("--data-dir ", "--data-dir names no folder")]
    [InlineData("--data-dir broken.json/data", "Cannot write to the data folder")]
    [InlineData("--data-dir blocked", "Cannot write to the data folder")]
    [InlineData("--data-dir held", "Another Mosk is running")]
    [InlineData("--data-dir free", "no display")]
    public void Bad_input_gets_one_clear_line_and_a_failing_exit(string arguments, string expected)
    {
        if (expected == "no display" && !OperatingSystem.IsLinux())
            return;
        File.WriteAllText(Path.Combine(_folder, "broken.json"), "{ \"Window\": ");
        File.WriteAllText(Path.Combine(_folder, "misspelt.json"), """{ "Windwo": { "Height": 640 } }""");
        File.WriteAllText(Path.Combine(_folder, "unreachable.json"), """{ "Net": { "Endpoint": "game.example:443" } }""");
        File.WriteAllText(Path.Combine(_folder, "unfit.json"), """{ "Net": { "GameAppId": "모스크" } }""");
        // A folder stands where the probe file belongs, so that the file cannot be written.
        Directory.CreateDirectory(Path.Combine(_folder, "blocked", DataFolder.SandboxName, DiskRoom.ProbeFile));
        // Stays open until the test ends, so the child finds this folder in use.
        using var held = new DataFolder(Path.Combine(_folder, "held"));
        // Split keeps the empty part after a trailing space, so "--config " becomes two arguments,
        // the second one empty. A variable set to null is left out of the child's environment.
        var start = new ProcessStartInfo("dotnet", [typeof(Settings).Assembly.Location, .. arguments.Split(' ')])
        {
            WorkingDirectory = _folder,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = _folder,
                ["XDG_DATA_HOME"] = Path.Combine(_folder, "home"),
            },
        };

        using var game = Process.Start(start)!;
        // Read to the end before waiting: a child that filled the pipe would otherwise block and
        // never exit.
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(expected, Assert.Single(said.Trim().Split('\n')));
        Assert.False(Directory.Exists(Path.Combine(_folder, "home")), "A start that was refused made the usual data folder.");
    }
}
