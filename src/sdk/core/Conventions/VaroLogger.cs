namespace Varo;

/// <summary>The SDK's log: every line is prefixed, and written only when <see cref="LogLevel"/> reaches its level.</summary>
public static class VaroLogger
{
    const string Prefix = "[Varo] ";

    public enum Level { Never = -99, Error = -2, Warn = -1, Info = 0, Debug = 1, Any = 99 }

    public delegate void LogWriteHandler(Level level, string message);

    public static Level LogLevel { get => S.LogLevel; set => S.LogLevel = value; }

    /// <summary>Also receives every line that is written.</summary>
    public static LogWriteHandler? Write { get => S.Write; set => S.Write = value; }

    static Shared S => Host.Current.State<Shared>();

    public static void Debug(string message) => Emit(Level.Debug, message, Log.Info);

    public static void Info(string message) => Emit(Level.Info, message, Log.Info);

    public static void Warn(string message) => Emit(Level.Warn, message, Log.Warn);

    public static void Warn(Exception exception) =>
        Emit(Level.Warn, exception.Message, line => Log.Warn($"{line}, {exception}"));

    public static void Error(string message) => Emit(Level.Error, message, Log.Error);

    public static void Error(Exception exception) => Emit(Level.Error, exception.Message, _ => Log.Error(exception));

    static void Emit(Level level, string message, Action<string> log)
    {
        if (LogLevel < level) return;
        log(Prefix + message);
        Write?.Invoke(level, Prefix + message);
    }

    sealed class Shared
    {
        public Level LogLevel = Level.Info;
        public LogWriteHandler? Write;
    }
}
