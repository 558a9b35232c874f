using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosk;

/// <summary>Reads sheet texts. Sheets come from spreadsheets, so a number may stand for a text and the other way round.</summary>
static class SheetJson
{
    // Names are matched by case on purpose: a shop row has both purchaseType and PurchaseType.
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new CellText() },
        TypeInfoResolver = SheetTypes.Default,
    };

    public static List<TRow> Read<TGroup, TRow>(string InJson, Func<TGroup, List<TRow>?> InRows) =>
        JsonSerializer.Deserialize<TGroup>(InJson, Options) is { } group && InRows(group) is { } rows
            ? rows
            : throw new JsonException($"The sheet has no member \"{typeof(TRow).Name.ToLowerInvariant()}\" with its rows.");

    internal sealed class CellText : JsonConverter<string>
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

/// <summary>The sheets' shapes, worked out when the game is built: finding them out at the first start took a tenth of a second.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(Daily_mission.Group), TypeInfoPropertyName = "Daily_missionSheet")]
[JsonSerializable(typeof(End_task.Group), TypeInfoPropertyName = "End_taskSheet")]
[JsonSerializable(typeof(Game_info.Group), TypeInfoPropertyName = "Game_infoSheet")]
[JsonSerializable(typeof(Game_task.Group), TypeInfoPropertyName = "Game_taskSheet")]
[JsonSerializable(typeof(Items.Group), TypeInfoPropertyName = "ItemsSheet")]
[JsonSerializable(typeof(Level.Group), TypeInfoPropertyName = "LevelSheet")]
[JsonSerializable(typeof(Mission_accum.Group), TypeInfoPropertyName = "Mission_accumSheet")]
[JsonSerializable(typeof(Object_list.Group), TypeInfoPropertyName = "Object_listSheet")]
[JsonSerializable(typeof(Packages.Group), TypeInfoPropertyName = "PackagesSheet")]
[JsonSerializable(typeof(Quest.Group), TypeInfoPropertyName = "QuestSheet")]
[JsonSerializable(typeof(Shop.Group), TypeInfoPropertyName = "ShopSheet")]
[JsonSerializable(typeof(Sound.Group), TypeInfoPropertyName = "SoundSheet")]
[JsonSerializable(typeof(Story.Group), TypeInfoPropertyName = "StorySheet")]
[JsonSerializable(typeof(String_code.Group), TypeInfoPropertyName = "String_codeSheet")]
[JsonSerializable(typeof(Tier.Group), TypeInfoPropertyName = "TierSheet")]
partial class SheetTypes : JsonSerializerContext;
