namespace Drask.Network.Utils;

/// <summary>Reads the files that are shipped beside the program.</summary>
public static class FileUtils
{
    /// <summary>The file's text; null when it cannot be read or is empty. A rooted path is taken as it is.</summary>
    public static string? LoadTextFromPackagedFile(string fileName)
    {
        try
        {
            return File.ReadAllText(Path.Combine(AppContext.BaseDirectory, fileName)) is { Length: > 0 } text ? text : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
