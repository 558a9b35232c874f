namespace Mosk.Engine;

/// <summary>Whole files that only their owner can read.</summary>
public static class PrivateFile
{
    /// <summary>Writes beside the target and renames, so that a crash leaves the old file or the new one, never a half.</summary>
    public static void Write(string path, byte[] data)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
        {
            file.Write(data);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
