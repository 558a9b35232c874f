using System.Globalization;
using System.Text.Json;

namespace Mosk.Simulator;

/// <summary>The words on the sheets. As on a phone, they follow the device's language, whatever the game has loaded.</summary>
sealed class SheetText
{
    readonly Dictionary<string, Dictionary<string, string>> _texts =
        JsonSerializer.Deserialize(
            Host.Current.Assets.ReadText("text/simulator.json") ?? "{}", DeviceJson.Default.DictionaryStringDictionaryStringString)!;

    public static bool IsKorean => Host.Current.App.Culture.TwoLetterISOLanguageName == "ko";

    public static string? Find(string key) =>
        Host.Current.State<SheetText>()._texts.GetValueOrDefault(key)?.GetValueOrDefault(IsKorean ? "ko" : "en");

    /// <summary>A missing text is logged, and its key stands in for it.</summary>
    public static string Of(string key, params object[] values)
    {
        if (Find(key) is { } text)
            return string.Format(CultureInfo.InvariantCulture, text, values);
        Log.Error($"[Simulator] There is no text \"{key}\".");
        return key;
    }
}
