using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosk;

/// <summary>Reads sheet texts. Sheets come from spreadsheets, so a number may stand for a text and the other way round.</summary>
static class SheetJson
{
    // Names are matched by case on purpose: a shop row has both purchaseType and PurchaseType.
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new CellText() },
    };

    public static List<TRow> Read<TGroup, TRow>(string InJson, Func<TGroup, List<TRow>?> InRows) =>
        JsonSerializer.Deserialize<TGroup>(InJson, Options) is { } group && InRows(group) is { } rows
            ? rows
            : throw new JsonException($"The sheet has no member \"{typeof(TRow).Name.ToLowerInvariant()}\" with its rows.");

    sealed class CellText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions _) => reader.TokenType switch
        {
            JsonTokenType.Null => "",
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False =>
                Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
            _ => reader.GetString()!,
        };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
