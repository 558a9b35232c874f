namespace Mosk.Engine;

/// <summary>Finds out, by trying, whether a folder takes new data: that also covers rights, quotas and read-only disks.</summary>
public static class DiskRoom
{
    public const string ProbeFile = "probe";

    /// <summary>Enough for a first start and the moves after it.</summary>
    const int Needed = 4 << 20;

    /// <returns>Why the folder cannot be written, or null when it can.</returns>
    public static string? FindProblem(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, ProbeFile), new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                Share = FileShare.ReadWrite | FileShare.Delete,
                Options = FileOptions.DeleteOnClose,
                PreallocationSize = Needed,
            });
            probe.WriteByte(0);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception is UnauthorizedAccessException ? $"Access to {folder} is denied." : exception.Message;
        }
    }
}
