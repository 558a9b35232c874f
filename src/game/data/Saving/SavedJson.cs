using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Mosk.System;

/// <summary>The JSON of everything saved: compact, fields in order, nulls written, enumerations as numbers.</summary>
public static class SavedJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new LocalTime() },
    };

    public static string Write<T>(T InValue) => JsonSerializer.Serialize(InValue, Options);

    /// <summary>A member that is null or missing keeps its default. Anything else that does not fit throws.</summary>
    public static T Read<T>(string InJson) => WithoutNulls(JsonNode.Parse(InJson)).Deserialize<T>(Options)!;

    static JsonNode WithoutNulls(JsonNode? node)
    {
        if (node is JsonObject record)
        {
            foreach (var (name, value) in record.ToList())
            {
                if (value is null)
                    record.Remove(name);
                else
                    WithoutNulls(value);
            }
        }
        else if (node is JsonArray list)
        {
            foreach (var element in list)
                WithoutNulls(element);
        }

        return node ?? throw new JsonException("A null stands where an entry should be.");
    }

    /// <summary>Times of the local clock carry their offset and are read back as local times; the zero time has none.</summary>
    sealed class LocalTime : JsonConverter<DateTime>
    {
        static TimeZoneInfo Zone => Host.Current.Clock.LocalTimeZone;

        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTime() is { Kind: DateTimeKind.Unspecified } withoutOffset
                ? withoutOffset
                : TimeZoneInfo.ConvertTime(reader.GetDateTimeOffset(), Zone).DateTime;

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
        {
            var time = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);

            // An offset could push the first and the last day of the calendar out of it.
            if (time.Date == DateTime.MinValue || time.Date == DateTime.MaxValue.Date)
                writer.WriteStringValue(time);
            else
                writer.WriteStringValue(new DateTimeOffset(time, Zone.GetUtcOffset(time)));
        }
    }
}
