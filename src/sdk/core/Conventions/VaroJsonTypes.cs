using System.Text.Json.Serialization;
using Varo.Http.Cache;

namespace Varo;

/// <summary>
/// The shapes of the records that every start reads, worked out when the SDK is built: finding them out by reflection held up
/// the first start. Every other type is still found out at its first use.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(VaroHttpCacheMetadata))]
partial class VaroJsonTypes : JsonSerializerContext;
