/*
 * Wraps the file system for callers that check a result instead of catching. Operations with a
 * yes-or-no outcome run through Try, which turns an exception into a logged false. The directory
 * listing has its own catch, because its fallback is an empty list.
 */
namespace Drask.Master.IO;

/// <summary>File operations that never throw: a failure is logged and shows in the result.</summary>
public static class FileUtils
{
    const string LogTag = "[FileUtils]";

    /// <summary>True also when there was no such file.</summary>
    public static bool FileDelete(string filePath) => Try(nameof(FileDelete), () =>
    {
        // The check also covers a missing folder, for which File.Delete would throw.
        if (File.Exists(filePath))
            File.Delete(filePath);
    });

    /// <summary>-1 when it cannot be read.</summary>
    public static long GetFileSize(string filePath)
    {
        // Length throws for a missing file before the assignment, so -1 remains.
        long size = -1;
        Try(nameof(GetFileSize), () => size = new FileInfo(filePath).Length);
        return size;
    }

    /// <summary>
    /// Replaces a file that is already at the destination.
    /// </summary>
    public static bool FileMove(string srcPath, string dstPath) =>
        Try(nameof(FileMove), () => File.Move(srcPath, dstPath, overwrite: true));

    public static bool CreateDirectory(string dirPath) => Try(nameof(CreateDirectory), () => Directory.CreateDirectory(dirPath));

    public static IEnumerable<string> DirectoryEnumerateFiles(string dir, string searchPattern, SearchOption searchOption)
    {
        try
        {
            // GetFiles reads the whole listing here, inside the try. A lazy enumeration could
            // throw later, in the caller's loop.
            return Directory.Exists(dir) ? Directory.GetFiles(dir, searchPattern, searchOption) : [];
        }
        catch (Exception exception)
        {
            Logger.LogWarning(LogTag, $"DirectoryEnumerateFiles Exception:[ {exception} ]");
            return [];
        }
    }

    static bool Try(string name, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception)
        {
            Logger.LogError(LogTag, $"Fail {name}. error:[ {exception.Message} ]");
            return false;
        }
    }
}
