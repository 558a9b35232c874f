namespace Mosk.Engine;

public enum LogLevel { Info, Warn, Error }

/// <summary>Where a host's log goes. Any thread may write.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The current host's log. Never give it a token, a key or a receipt.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warn, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Error(Exception exception) => Write(LogLevel.Error, exception.ToString());
    public static void Write(LogLevel level, string message) => Host.CurrentOrNull?.LogSink.Write(level, message);
}
