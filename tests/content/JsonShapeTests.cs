/*
 * Compares two ways of reading and writing JSON: the generated type information that the options
 * carry, and reflection. AssertReadsAlike reads one text both ways and writes both results by
 * reflection, so that a difference can come only from the reading; AssertWritesAlike writes one
 * value both ways and compares the bytes. Both get their reflection side from ByReflection, which
 * swaps nothing in the options but the resolver. The host is there for the content folder.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Cindra;
using Mosk.Ingame;
using Mosk.Platform;
using Mosk.Simulator;
using Varo;
using Varo.Http.Cache;

namespace Mosk.Tests.Content;

/// <summary>
/// The JSON shapes that are worked out when the game is built read the shipped files as reflection reads them, and write
/// stored texts byte for byte as reflection writes them.
/// </summary>
public sealed class JsonShapeTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_content_file_reads_as_it_does_by_reflection()
    {
        foreach (var file in Directory.GetFiles(PathOf("tables"), "*.json"))
        {
            var sheet = Path.GetFileNameWithoutExtension(file).Capitalize();
            // The plus sign is how reflection names a nested type: quest.json is read as the class
            // Group inside Mosk.Quest.
            var group = typeof(Quest).Assembly.GetType($"Mosk.{sheet}+Group", throwOnError: true)!;
            AssertReadsAlike(File.ReadAllText(file), group, SheetJson.Options);
        }

        AssertReadsAlike(File.ReadAllText(PathOf("art/scenes/lobby.json")), typeof(LobbyScenery), LobbyScenery.Options, enumsAsText: true);
        AssertReadsAlike(File.ReadAllText(PathOf("tutorial.json")), typeof(TutorialScript), TutorialScript.Options, enumsAsText: true);
        AssertReadsAlike(File.ReadAllText(PathOf("art/atlases.json")), typeof(Dictionary<string, string[]>), ContentJson.Default.Options);
        foreach (var scores in new[] { "effects", "music" })
            AssertReadsAlike(File.ReadAllText(PathOf($"sound/{scores}.json")), typeof(Dictionary<string, Score>), ContentJson.Default.Options);
        AssertReadsAlike(File.ReadAllText(PathOf("sound/instruments.json")), typeof(Dictionary<string, Instrument>), ContentJson.Default.Options);
        AssertReadsAlike(File.ReadAllText(PathOf("text/simulator.json")),
            typeof(Dictionary<string, Dictionary<string, string>>), DeviceJson.Default.Options);
    }

    [Fact]
    public void Stored_texts_are_written_byte_for_byte_as_by_reflection()
    {
        // Escaping is where writers part: quotes, markup, Korean, an emoji and a control character.
        const string Awkward = "\"눈\" <b>&</b> 🌷 \u0001 \\ end";
        // The awkward text serves as a key as well as a value, because property names are escaped
        // too.
        AssertWritesAlike(new Dictionary<string, string> { ["a"] = Awkward, [Awkward] = "" }, DeviceJson.Default.Options);
        AssertWritesAlike(new Dictionary<string, Guid> { ["order"] = Guid.Parse("6873b79a-3e74-4b83-a738-8ae0d1f74eb0") },
            DeviceJson.Default.Options);
        // Covers a negative key and two kinds of time: Local is written with an offset, here after
        // a fraction of a second, and Utc with a Z.
        AssertWritesAlike(new Dictionary<int, LocalNotification>
        {
            [-3] = new(Awkward, "", new DateTime(2026, 12, 29, 5, 40, 1, 250, DateTimeKind.Local), "small", "large", true),
            [7] = new("", Awkward, new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc), "", "", false),
        }, DeviceJson.Default.Options);
        AssertWritesAlike(new AuthSession(Awkward, ["guest", Awkward], "refresh/+=", ""), DeviceJson.Default.Options);

        // An index as the cache left it in a data folder, entries with and without their optional members.
        const string Index = """
            {"lastIndex":3,"cachedSize":92,"items":[{"index":1,"url":"https://127.0.0.1:35395/app/1001/config/android.json",
            "contentLength":92,"eTag":"\"6961bc34f43c8659\"","lastAccess":1798523039},
            {"index":2,"url":"https://127.0.0.1:35395/a?b=c&d=\u00e9","contentLength":0,"lastModified":"Tue, 29 Dec 2026 05:40:01 GMT","expires":1798523100}]}
            """;
        var metadata = JsonSerializer.Deserialize<VaroHttpCacheMetadata>(Index, VaroJsonExtension.Options)!;
        // Makes sure that the items were read at all, as two empty lists would compare alike.
        Assert.Equal(2, metadata.Items.Count);
        AssertReadsAlike(Index, typeof(VaroHttpCacheMetadata), VaroJsonExtension.Options);
        AssertWritesAlike(metadata, VaroJsonExtension.Options);
    }

    // Enumerations written as text are the generated shape's own option, which the reflection reader takes as a converter.
    static void AssertReadsAlike(string json, Type type, JsonSerializerOptions options, bool enumsAsText = false)
    {
        // ByReflection returns a copy, so the converter added below does not reach the options
        // under test.
        var reflection = ByReflection(options);
        if (enumsAsText)
            reflection.Converters.Add(new JsonStringEnumConverter());
        // If the options themselves fell back on reflection, both sides would be the same and the
        // comparison below would prove nothing.
        Assert.IsAssignableFrom<JsonSerializerContext>(options.GetTypeInfo(type).OriginatingResolver);
        var expected = JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, reflection), type, reflection);
        Assert.Equal(expected, JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, options), type, reflection));
    }

    static void AssertWritesAlike<T>(T value, JsonSerializerOptions options) =>
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(value, ByReflection(options)), JsonSerializer.SerializeToUtf8Bytes(value, options));

    /// <summary>
    /// The copy keeps the converters, naming and escaping of the source, and it can still be
    /// changed even where the source is already locked by use.
    /// </summary>
    static JsonSerializerOptions ByReflection(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    static string PathOf(string name) => Path.Combine(Host.Current.Assets.ContentFolder, name);
}
