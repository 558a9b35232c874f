using System.Text.Json;
using Mosk.Desktop;
using Mosk.Ingame;

namespace Mosk.Dev;

/// <summary>Where the real executable is played: a screen and a data folder that outlast any one run of it.</summary>
sealed class Stage : IDisposable
{
    const int LogTailLines = 60, Columns = IngameBoard.BOARD_SIZE_X;

    static readonly Lazy<Vector2[]> Cells = new(MeasureCells);

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("mosk-stage-");
    readonly string[] _command;

    /// <param name="executable">A published game; null for the one that was built with this tool.</param>
    /// <param name="screen">With a screen of some other size than the small one, the game keeps all its default settings.</param>
    public Stage(string? executable, Viewport? screen = null)
    {
        Screen = new VirtualScreen(screen ?? VirtualScreen.Small);
        var settings = Path.Combine(_folder.FullName, "settings.json");
        var window = new { Screen.Size.Height, Renderer = "Software" };
        File.WriteAllText(settings, JsonSerializer.Serialize(new { Window = window }));
        var program = Path.GetFullPath(executable ?? typeof(Wiring).Assembly.Location);
        string[] game = program.EndsWith(".dll") ? ["dotnet", program] : [program];
        _command = [.. game, "--data-dir", DataFolder, .. screen is null ? (string[])["--config", settings] : []];
        _ = Cells.Value;
    }

    public VirtualScreen Screen { get; }
    public string DataFolder => Path.Combine(_folder.FullName, "data");
    public GameProcess? Game { get; private set; }

    public static Vector2 Cell(int x, int y) => Cells.Value[y * Columns + x];

    /// <summary>Starts the game. A run that is still going is killed first.</summary>
    public GameProcess Start()
    {
        Game?.Dispose();
        return Game = new GameProcess(this, _command);
    }

    /// <summary>The log of every run on this data folder.</summary>
    public string ReadLog() => Path.Combine(DataFolder, "logs") is var logs && Directory.Exists(logs)
        ? string.Concat(Directory.GetFiles(logs).Order(StringComparer.Ordinal).Select(File.ReadAllText))
        : "";

    /// <summary>The next start is a very first one.</summary>
    public void Wipe()
    {
        Game?.Kill();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Tells of a failure with the end of the log, and keeps the whole log and a screenshot.</summary>
    public void Report(Exception failure, string folder)
    {
        Directory.CreateDirectory(folder);
        Screen.SavePicture(Path.Combine(folder, "screen.png"));
        string[] log = [.. ReadLog().Split('\n'), .. Game?.Output ?? []];
        File.WriteAllLines(Path.Combine(folder, "log.txt"), log);
        Console.Error.WriteLine($"""
            {string.Join('\n', log.TakeLast(LogTailLines))}
            FAILED: {(failure is PlayFailure ? failure.Message : failure)}
            The screen and the log are in {Path.GetFullPath(folder)}.
            """);
    }

    public void Dispose()
    {
        Game?.Dispose();
        Screen.Dispose();
        _folder.Delete(recursive: true);
    }

    // Asked of a game without a window, so that a new layout needs no change here.
    static Vector2[] MeasureCells()
    {
        using var game = Play.OnBoard();
        return [.. Enumerable.Range(0, SavedBoard.CellCount).Select(cell => game.At(cell % Columns, cell / Columns))];
    }
}
