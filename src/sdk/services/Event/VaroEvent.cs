/*
 * Offers static calls for analytics and forwards them to the VaroEventImpl that the current host
 * holds. Calls through Core work at any time; those through Loaded throw until InitializeAsync has
 * completed. The shortcuts for errors and downloads build their parameters here and end in
 * LogEvent.
 */
namespace Varo.Event;

/// <summary>
/// Drops the result of InitializeAsync, so a start without a usable collector is not an error here.
/// </summary>
public sealed class VaroEventAutoInit : IVaroInit
{
    public Task InitAsync(string environment) => VaroEvent.InitializeAsync(environment);
}

/// <summary>The SDK's analytics: hands every event, and who the player is, to each collector.</summary>
public static partial class VaroEvent
{
    static VaroEventImpl Core => Host.Current.State<VaroEventImpl>();

    static VaroEventImpl Loaded => Core.IsInitialized
        ? Core
        : throw new VaroException("VaroEvent object is not yet loaded.  Did you call VaroEvent.InitializeAsync()?");

    /// <summary>True when at least one collector is usable.</summary>
    public static Task<bool> InitializeAsync(string environment) => Core.InitializeAsync(environment);

    /// <summary>
    /// Call it after InitializeAsync, which empties the list of collectors and sets the environment
    /// that a new collector is given.
    /// </summary>
    public static Task AddEventHttpCollectorAsync(int appId, VaroEventHttpConfig config) =>
        Core.AddEventHttpCollectorAsync(appId, config);

    /// <summary>Remembered across runs.</summary>
    public static void SetEnabled(bool enabled) => Core.SetEnabled(enabled);

    public static void SetUserId(string? userId) => Loaded.SetUserId(userId);

    /// <summary>An empty value removes the property.</summary>
    public static void SetUserProperty(string name, string? value) => Loaded.SetUserProperty(name, value);

    public static void SetUserProperties(IReadOnlyDictionary<string, string?>? properties) =>
        Loaded.SetUserProperties(properties);

    /// <summary>Forgets the user id and the user's properties.</summary>
    public static void Reset() => Loaded.Reset();

    public static void LogEvent(string name) => Loaded.LogEvent(name);

    public static void LogEvent(string name, string parameterName, int value) => Loaded.LogEvent(name, parameterName, value);

    public static void LogEvent(string name, string parameterName, long value) => Loaded.LogEvent(name, parameterName, value);

    public static void LogEvent(string name, string parameterName, double value) => Loaded.LogEvent(name, parameterName, value);

    public static void LogEvent(string name, string parameterName, string? value) => Loaded.LogEvent(name, parameterName, value);

    public static void LogEvent(string name, params Parameter[] parameters) => Loaded.LogEvent(name, parameters);

    public static void LogErrorEvent(string name, Exception exception, params Parameter[] parameters) =>
        LogEvent(name, [.. parameters, .. DetailsOf(exception)]);

    /// <summary>
    /// The speed is in units of 1,024 bytes per second: 1,048,576 bytes in 2,000 ms give 1,024 / 2
    /// = 512.
    /// </summary>
    public static void LogDownloadEvent(
        string name, string fileName, long fileSize, long elapsedMs, params Parameter[] parameters) =>
        LogEvent(name,
        [
            .. parameters, new("fileName", fileName), new("fileSize", fileSize), new("elapsed", elapsedMs),
            new("speed", fileSize / 1024f / (elapsedMs / 1000f)),
        ]);

    /// <summary>
    /// A message of 300 characters becomes its first 255 and " ...", 259 in all; one of 255 stays
    /// whole. Of the stack trace the first line is kept. An exception that was never thrown has
    /// none, so that parameter is null and is dropped later.
    /// </summary>
    static Parameter[] DetailsOf(Exception exception) =>
    [
        new("exception", exception.GetType().Name),
        new("message", exception.Message is { Length: > 255 } message ? message[..255] + " ..." : exception.Message),
        new("stackTrace", exception.StackTrace?.Split('\n', 2)[0].Trim()),
    ];

    /// <summary>One value of an event. One without a value is dropped.</summary>
    public sealed class Parameter
    {
        public Parameter(string name, string? value) => (Name, Value) = (name, value);

        /// <summary>
        /// Takes int values too, which widen to long, as floats widen to double in the next one.
        /// </summary>
        public Parameter(string name, long value) => (Name, Value) = (name, value);

        public Parameter(string name, double value) => (Name, Value) = (name, value);

        public string Name { get; }

        public object? Value { get; }
    }
}
