/*
 * Passes log messages to a Serilog file logger, which Launcher disposes after the host.
 */
using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Mosk.Desktop;

/// <summary>The log files in the data folder: one a day, bounded in size and number.</summary>
sealed class FileLog(string dataFolder) : ILogSink, IDisposable
{
    /// <summary>
    /// A day's log that reaches 4 MiB (4 &lt;&lt; 20 bytes) goes on in another file; with 5 kept,
    /// about 20 MiB remain.
    /// </summary>
    readonly Logger _file = new LoggerConfiguration().WriteTo.File(
        Path.Combine(dataFolder, "logs", "mosk-.log"),
        outputTemplate: "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
        formatProvider: CultureInfo.InvariantCulture,
        rollingInterval: RollingInterval.Day,
        fileSizeLimitBytes: 4 << 20,
        rollOnFileSizeLimit: true,
        retainedFileCountLimit: 5).CreateLogger();

    /// <summary>
    /// The message is a property value, so braces in it are not parsed as a template; "l" prints it
    /// without quotes.
    /// </summary>
    public void Write(LogLevel level, string message) => _file.Write(level switch
    {
        LogLevel.Error => LogEventLevel.Error,
        LogLevel.Warn => LogEventLevel.Warning,
        _ => LogEventLevel.Information,
    }, "{Text}", message);

    public void Dispose() => _file.Dispose();
}
