/*
 * Boots a host with its services wired and records the requests that the sandbox receives, so that
 * a test can drive the SDK, inspect its calls and have its secrets looked for at the end. Boot
 * subscribes to the sandbox and fills one queue, which CallsTo filters and Dispose searches for
 * secret values. Init starts the SDK; Answer and Click carry an operation through its sheets by
 * pressing the buttons in the given order.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Mosk.Desktop;
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;
using Varo.Plenk;
using Varo.Plenk.Auth.Firebase;

namespace Mosk.Tests.Sdk;

/// <summary>
/// The SDK wired to its sandbox, logging at Debug level. When it ends, every secret that crossed the wire is looked for in
/// the log and in the client's files.
/// </summary>
sealed class PlatformRun : TestHost, IDisposable
{
    static readonly string[] SecretFields =
        ["access_token", "app_key", "app_secret", "provider_jwt", "receipt", "code", "id_token", "refresh_token"];

    readonly ConcurrentQueue<Call> _calls;

    public PlatformRun(string culture = "en-US", Action<Settings>? configure = null) : this([], culture, configure) { }

    /// <summary>
    /// The queue comes in as a parameter because the Boot lambda can't use this in a base call, and
    /// _calls is set only after the base constructor has run. Each boot adds to the same queue, so
    /// calls from before a restart are kept.
    /// </summary>
    PlatformRun(ConcurrentQueue<Call> calls, string culture, Action<Settings>? configure)
        : base(new TestHostOptions { Culture = culture, Boot = host => Boot(host, calls, configure) }) => _calls = calls;

    /// <summary>A request as the sandbox got it: its headers, query and form in one map.</summary>
    public sealed record Call(string Path, Dictionary<string, string> Fields);

    /// <summary>Secrets to look for besides those that are recognised on the wire.</summary>
    public List<string> OtherSecrets { get; } = [];

    public SandboxServer Sandbox => Host.Service<SandboxServer>();

    public List<Dictionary<string, string>> CallsTo(string pathEnd) =>
        [.. _calls.Where(call => call.Path.EndsWith(pathEnd)).Select(call => call.Fields)];

    public PlatformRun Init()
    {
        Assert.True(Await(PlenkSdk.InitAsync));
        return this;
    }

    public PlenkAuthFirebaseLoginResult LogInAsGuest() => Await(PlenkSdk.Auth.LoginByFirebaseGuestAsync);

    public void RestartAndInit()
    {
        Restart();
        Init();
    }

    /// <summary>Runs an operation, and clicks these buttons of the simulated sheets as they come up.</summary>
    public T Answer<T>(Func<Task<T>> operation, params string[] buttons)
    {
        var task = operation();
        Click(task, buttons);
        return Await(() => task);
    }

    public void Click(Task operation, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // Also stops waiting when the operation ends, so that an early failure is reported
            // with its exception instead of as a button that never came.
            Until(() => operation.IsCompleted || Sheet.Top?.Buttons.Contains(button) == true);
            Assert.False(operation.IsCompleted, $"It ended before \"{button}\" came up: {operation.Exception}");
            Advance(0.4);
            Click(button);
        }
    }

    /// <summary>
    /// A using statement calls this method, because the class names IDisposable again; the plain
    /// Dispose() further down is the one inherited from TestHost.
    /// </summary>
    void IDisposable.Dispose()
    {
        Host.Dispose();
        // ToList reads the files at once, after the host has closed and before the base Dispose.
        // Latin1 turns each byte into one character, so binary files can be searched as well.
        var texts = Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(DataFolder, file).StartsWith("sandbox"))
            .Select(file => (Place: file, Text: Encoding.Latin1.GetString(File.ReadAllBytes(file))))
            .Append((Place: "the log", Text: string.Join('\n', Log.Lines)))
            .ToList();
        Dispose();
        // Empty values are left out because every text contains the empty string.
        var secrets = _calls.SelectMany(call => call.Fields).Where(field => SecretFields.Contains(field.Key) && field.Value != "")
            .Concat(OtherSecrets.Select(secret => KeyValuePair.Create("A secret", secret)));
        // Comes after the base Dispose so that a failed check doesn't skip the cleanup. The
        // escaped form is looked for too: a+b may have been written as a%2Bb.
        Assert.Empty(
            from field in secrets.Distinct()
            from text in texts
            where text.Text.Contains(field.Value) || text.Text.Contains(Uri.EscapeDataString(field.Value))
            select $"{field.Key} is in {text.Place}");
    }

    static void Boot(Host host, ConcurrentQueue<Call> calls, Action<Settings>? configure)
    {
        var settings = new Settings();
        configure?.Invoke(settings);
        Wiring.ProvideServices(host, settings);
        VaroLogger.LogLevel = VaroLogger.Level.Debug;
        host.Service<SandboxServer>().Received += request =>
        {
            var form = request.HasFormContentType ? request.ReadFormAsync().GetAwaiter().GetResult() : FormCollection.Empty;
            var fields = request.Headers.Concat(request.Query).Concat(form);
            // A name may occur only once among headers, query and form, or ToDictionary throws.
            calls.Enqueue(new(request.Path!, fields.ToDictionary(field => field.Key, field => field.Value.ToString())));
        };
    }
}
