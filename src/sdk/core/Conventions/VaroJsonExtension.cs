using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Varo;

/// <summary>The SDK's one way of reading and writing JSON.</summary>
public static class VaroJsonExtension
{
    /// <summary>Compact, and lenient: servers send numbers as text, and ids that we keep as text as numbers.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new LenientText(), new LenientBoolean() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(VaroJsonTypes.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static T? FromJson<T>(this string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static string ToJson<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>>? dictionary) where TKey : notnull =>
        JsonSerializer.Serialize(dictionary?.ToDictionary(), Options);

    public static string ToJsonArray<T>(this IEnumerable<T>? sequence) => JsonSerializer.Serialize(sequence, Options);

    sealed class LenientText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
                ? Encoding.UTF8.GetString(reader.ValueSpan)
                : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }

    sealed class LenientBoolean : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String && bool.TryParse(reader.GetString(), out var value)
                ? value
                : reader.GetBoolean();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteBooleanValue(value);
    }
}
