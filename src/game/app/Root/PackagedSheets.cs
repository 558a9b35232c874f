using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cindra;

/// <summary>Serves the texts and the sound list of the content folder as the two sheets that are packaged with the app.</summary>
static class PackagedSheets
{
    public static string Texts(AssetStore assets)
    {
        var files = Directory.GetFiles(Path.Combine(assets.ContentFolder, "text"), "*.json").Order(StringComparer.Ordinal);
        var rows =
            from file in files
            from text in JsonSerializer.Deserialize<Dictionary<string, Translations>>(File.ReadAllText(file)) ?? []
            select new { key = text.Key, Korean_ko = text.Value.ko, English_en = text.Value.en };
        return JsonSerializer.Serialize(new { string_code_internal = rows });
    }

    public static string? Sounds(AssetStore assets) => assets.ReadText("tables/sound.json") is { } sheet
        ? JsonSerializer.Serialize(new { sound_internal = JsonNode.Parse(sheet)?["sound"] })
        : null;

    sealed record Translations(string en = "", string ko = "");
}
