using System.Globalization;

namespace Mosk;

/// <summary>Numbers as tables, keys and events spell them, whatever the machine's culture.</summary>
public static class InvariantNumbers
{
    public static string ToText(this int InValue) => InValue.ToString(CultureInfo.InvariantCulture);

    public static bool TryToInt(this string? InText, out int OutValue) =>
        int.TryParse(InText, NumberStyles.Integer, CultureInfo.InvariantCulture, out OutValue);

    public static bool TryToFloat(this string? InText, out float OutValue) =>
        float.TryParse(InText, NumberStyles.Float, CultureInfo.InvariantCulture, out OutValue);
}
