/*
 * Passes messages to the engine's log, with Stamped putting the running time in front while
 * TimeLog is on. That switch sits in the current host's state. The format variants stamp the
 * format string first and fill in the arguments afterwards.
 */
using System.Globalization;
using EngineLog = Mosk.Engine.Log;

namespace Cindra;

/// <summary>Writes to the log, optionally with the game's running time before each line.</summary>
public static class CindraLogger
{
    /// <summary>
    /// No digit is forced before the point, so half a second is written as .50.
    /// </summary>
    const string TwoDecimals = ".00";

    public static bool TimeLog
    {
        get => Host.Current.State<Switches>().TimeLog;
        set => Host.Current.State<Switches>().TimeLog = value;
    }

    public static void Log(object? message) => EngineLog.Info(Stamped(message, TwoDecimals));

    public static void LogWarning(object? message) => EngineLog.Warn(Stamped(message, TwoDecimals));

    /// <summary>
    /// Without a format the time keeps its full float precision, such as 12.3456 where the others
    /// write 12.35.
    /// </summary>
    public static void LogError(object? message) => EngineLog.Error(Stamped(message, null));

    public static void LogFormat(string message, params object?[] args) => EngineLog.Info(Formatted(message, args));

    public static void LogWarningFormat(string message, params object?[] args) => EngineLog.Warn(Formatted(message, args));

    public static void LogErrorFormat(string message, params object?[] args) => EngineLog.Error(Formatted(message, args));

    /// <summary>Only the exception is written.</summary>
    public static void LogException(string message, Exception ex) => EngineLog.Error(ex);

    /// <summary>
    /// The stamp holds no braces, so it passes through string.Format unchanged. Literal braces in
    /// the message must be doubled, even when there are no arguments.
    /// </summary>
    static string Formatted(string message, object?[] args) => string.Format(Stamped(message, TwoDecimals), args);

    static string Stamped(object? message, string? timeFormat) => TimeLog
        ? $"[{((float)Host.Current.Time.Now).ToString(timeFormat, CultureInfo.InvariantCulture)}] {message}"
        : $"{message}";

    sealed class Switches
    {
        public bool TimeLog;
    }
}
