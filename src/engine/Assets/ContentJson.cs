using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosk.Engine;

/// <summary>
/// The shapes of the content files that the engine reads, worked out when it is built: finding them out by reflection
/// held up the first start.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(Dictionary<string, string[]>))]
[JsonSerializable(typeof(Dictionary<string, Score>))]
[JsonSerializable(typeof(Dictionary<string, Instrument>))]
partial class ContentJson : JsonSerializerContext;
