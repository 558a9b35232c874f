using Mosk.Simulator;

namespace Mosk.Desktop;

/// <summary>The folder of saves and logs: private to its owner, and held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    public const string SandboxName = "sandbox";

    /// <summary>What the last run compiled as it started.</summary>
    public const string StartupProfileName = "startup.jit";

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    static readonly string[] AccountFolders = [SandboxName, SimulatorFolder.Name];
    static readonly string[] DatabaseFiles = ["*.db", "*.db-wal", "*.db-shm"];

    // The system lets go of it when the process ends, however it ends.
    readonly FileStream _lock;

    /// <exception cref="StartupException">The folder cannot be written, or another game holds it.</exception>
    public DataFolder(string? folder)
    {
        FullPath = folder ?? DefaultPath;
        try
        {
            FullPath = Path.GetFullPath(FullPath);
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(FullPath);
            else
                Directory.CreateDirectory(FullPath, OwnerOnly);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw CannotWrite(exception.Message);
        }
        ProveWritable(FullPath);
        try
        {
            _lock = new FileStream(Path.Combine(FullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw CannotWrite(exception.Message);
        }
        catch (IOException)
        {
            throw new StartupException($"Another Mosk is running on the data folder {FullPath}. Close it first.");
        }
        ProveDatabasesWritable(FullPath);
        foreach (var inner in AccountFolders.Select(name => Path.Combine(FullPath, name)).Where(Directory.Exists))
        {
            ProveWritable(inner);
            ProveDatabasesWritable(inner);
        }
    }

    public string FullPath { get; }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "mosk");

    public void Dispose() => _lock.Dispose();

    void ProveWritable(string folder)
    {
        if (DiskRoom.FindProblem(folder) is { } problem)
            throw CannotWrite(problem);
    }

    // SQLite opens a file that it may not write without a word, as after a run by another user or a copy from a backup.
    void ProveDatabasesWritable(string folder)
    {
        try
        {
            foreach (var file in DatabaseFiles.SelectMany(pattern => Directory.EnumerateFiles(folder, pattern)))
                File.OpenWrite(file).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw CannotWrite(exception.Message);
        }
    }

    StartupException CannotWrite(string reason) => new(
        $"Cannot write to the data folder {FullPath}: {reason.TrimEnd('.')}. " +
        "Check that the disk has room and that the folder may be written to, or choose another with --data-dir.");
}
