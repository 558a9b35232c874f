/*
 * Sends each line, with its tag in front, either to the sink given to SetLogger or to the engine's
 * log, never to both. The choice is made in Write at every call, so a new sink takes effect from
 * the next line.
 */
namespace Drask.Master;

/// <summary>The master-data library's log: the engine's, unless another is set.</summary>
public static class Logger
{
    public static void Log(string tag, string message) => Write(LogLevel.Info, $"{tag} {message}", Mosk.Engine.Log.Info);

    /// <summary>
    /// Goes out at Info level, so a sink cannot tell it from Log.
    /// </summary>
    public static void LogDebug(string tag, string message) => Log(tag, message);

    public static void LogWarning(string tag, string message) => Write(LogLevel.Warn, $"{tag} {message}", Mosk.Engine.Log.Warn);

    public static void LogError(string tag, string message) => Write(LogLevel.Error, $"{tag} {message}", Mosk.Engine.Log.Error);

    /// <summary>Null goes back to the engine's log.</summary>
    public static void SetLogger(ILogSink? logger) => Host.Current.State<Shared>()._logger = logger;

    static void Write(LogLevel level, string line, Action<string> engineLog)
    {
        if (Host.Current.State<Shared>()._logger is { } logger)
            logger.Write(level, line);
        else
            engineLog(line);
    }

    sealed class Shared
    {
        public ILogSink? _logger;
    }
}
