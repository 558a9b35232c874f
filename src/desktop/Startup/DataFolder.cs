namespace Mosk.Desktop;

/// <summary>The folder of saves and logs: private to its owner, and held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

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
            ProveWritable();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(
                $"Cannot write to the data folder {FullPath}: {exception.Message} Choose another with --data-dir.");
        }
        try
        {
            _lock = new FileStream(Path.Combine(FullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Another Mosk is running on the data folder {FullPath}. Close it first.");
        }
    }

    public string FullPath { get; }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "mosk");

    public void Dispose() => _lock.Dispose();

    void ProveWritable()
    {
        using var probe = File.Create(Path.Combine(FullPath, $"probe-{Guid.NewGuid():N}"), 1, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }
}
