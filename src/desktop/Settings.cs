using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Cindra;
using Drask.Common;
using Drask.Common.Network;
using Microsoft.Extensions.Configuration;
using Mosk.Sandbox;
using Varo.Plenk;

namespace Mosk.Desktop;

/// <summary>Everything that a <c>--config</c> file can override. The defaults play against the sandbox.</summary>
public sealed class Settings
{
    public WindowSettings Window { get; } = new();
    public GameSettings Game { get; } = new();
    public AdvertSettings Adverts { get; } = new();
    public NetSettings Net { get; } = new();
    public TestSceneSettings TestScene { get; } = new();

    /// <summary>The troubles that the sandbox plays from its start.</summary>
    public SandboxFaults Faults { get; } = new();

    /// <summary>The account that the test scene takes over by password.</summary>
    public PasswordAccount TestAccount { get; } = new();

    /// <summary>The platform SDK's settings by key, such as "varo_google_web_client_id".</summary>
    public Dictionary<string, string> Sdk { get; } = [];

    /// <summary>The origins of the maker's platform. The sandbox stands in for each one that is left out.</summary>
    public PlenkOrigins Platform { get; } = new();

    /// <exception cref="StartupException">The file is missing, is no valid settings file, or fails <see cref="Check"/>.</exception>
    public static Settings Load(string? file)
    {
        var settings = new Settings();
        if (file is null)
            return settings;
        var text = "";
        string? problem;
        try
        {
            text = File.ReadAllText(file);
            problem = SetsNothing(text) ? null : Bind(settings, text);
        }
        catch (Exception exception)
        {
            problem = exception.GetBaseException() is JsonException { LineNumber: { } line, BytePositionInLine: { } bytes }
                ? Slip(text, (int)line, (int)bytes)
                : exception.GetBaseException().Message;
        }
        if (problem is not null)
            throw new StartupException($"Cannot read the settings file {file}: {problem}");
        settings.Check();
        return settings;
    }

    // A file of nothing but whitespace and comments sets nothing, as no file does.
    static bool SetsNothing(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return true;

        var reader = new Utf8JsonReader(
            Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Allow });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.Comment)
                    return false;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string? Bind(Settings settings, string json)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(json));
        var values = new ConfigurationBuilder().AddJsonStream(stream).Build();
        var problem = SettingsShape.FindProblem(values);
        // A null leaves its setting as it is, as leaving it out does, where the binder would set it to nothing.
        if (problem is null)
        {
            new ConfigurationBuilder().AddInMemoryCollection(values.AsEnumerable().Where(pair => pair.Value != null)).Build()
                .Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
        }
        return problem;
    }

    // The parser counts lines from 0, and columns from 0 in bytes; an editor counts both from 1, and columns in characters.
    static string Slip(string json, int line, int bytes)
    {
        var lines = json.Split('\n');
        line = Math.Min(line, lines.Length - 1);
        var lineBytes = Encoding.UTF8.GetBytes(lines[line]);
        var before = Encoding.UTF8.GetString(lineBytes, 0, Math.Min(bytes, lineBytes.Length));
        var where = $"line {line + 1}, column {before.EnumerateRunes().Count() + 1}";
        var rest = json[(lines[..line].Sum(text => text.Length + 1) + before.Length)..];
        return string.IsNullOrWhiteSpace(rest)
            ? $"it ends in the middle of its JSON, at {where}."
            : $"it is not valid JSON at {where}.";
    }

    /// <exception cref="StartupException">
    /// The settings name a game server that the client could never reach, or a header that a request cannot carry.
    /// </exception>
    public void Check()
    {
        if (Net is { Endpoint: not null, PassPhrase: null })
            throw new StartupException("The settings name a game server (Net.Endpoint) but not its Net.PassPhrase.");
        if (Net.Endpoint is { } endpoint && !IsHostAndPort(endpoint))
            throw new StartupException($"Net.Endpoint must be a host and a port, such as game.example:443, not \"{endpoint}\".");
        if (Net.RootCertificates is { } roots && !File.Exists(roots))
            throw new StartupException($"Net.RootCertificates names a file that does not exist: {roots}");
        if (HeaderValues().FirstOrDefault(setting => !HeaderText.Fits(setting.Value)) is (string name, var value))
        {
            // Quoted as JSON, so that a line break in it cannot break the message into two lines.
            var shown = JsonSerializer.Serialize(
                value, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            throw new StartupException($"{name} goes out in the header of requests, so it must be printable ASCII with no " +
                $"space at either end, not {shown}.");
        }

        static bool IsHostAndPort(string text) =>
            Uri.TryCreate($"https://{text}", UriKind.Absolute, out var address) && address.PathAndQuery == "/";
    }

    // Those that go out in the header of every request, to the game server or to the platform.
    IEnumerable<(string Name, string Value)> HeaderValues() =>
    [
        ("Net.GameAppId", Net.GameAppId), ("Net.DevSceneAppId", Net.DevSceneAppId), ("Net.Platform", Net.Platform),
        .. SdkSettingKeys.Versions.Where(Sdk.ContainsKey).Select(key => ($"Sdk.{key}", Sdk[key])),
    ];
}
