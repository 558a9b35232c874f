using System.Text.Json.Serialization;
using Varo.Event.Http;
using Varo.Http.Cache;
using Varo.Plenk.Result;
using Varo.Plenk.Service;

namespace Varo;

/// <summary>
/// The shapes of the records that every start reads and writes, worked out when the SDK is built: finding them out by
/// reflection held up the first start. Every other type is still found out at its first use.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(VaroHttpCacheMetadata))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(PlenkApiResponse))]
[JsonSerializable(typeof(PlenkConfigResponse))]
[JsonSerializable(typeof(PlenkInspectionResult))]
[JsonSerializable(typeof(PlenkAuthMemberResult))]
[JsonSerializable(typeof(VaroEventData))]
partial class VaroJsonTypes : JsonSerializerContext;
