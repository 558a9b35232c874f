using System.Globalization;
using System.Text.RegularExpressions;

namespace Varo.Http;

/// <summary>Small readers and writers of URLs and headers.</summary>
public static partial class VaroHttpUtil
{
    static readonly string[] DateFormats = ["r", "ddd, dd MMM yyyy HH:mm:ss 'UTC'", "ddd, dd MMM yyyy HH:mm:ss K"];

    /// <summary>The culture's name, such as ko-KR.</summary>
    public static string Locale => Host.Current.App.Culture.Name;

    [GeneratedRegex("{(.+?)}")]
    static partial Regex Placeholder { get; }

    /// <summary>Fills each "{name}" from the form, and removes that field from it so that it is not sent twice.</summary>
    public static string ConvertFormatForPath(string url, IDictionary<string, object?>? formData)
    {
        if (formData.IsEmpty()) return url;
        var fields = formData.ToDictionary();
        return Placeholder.Replace(url, placeholder =>
        {
            var name = placeholder.Groups[1].Value;
            if (!fields.TryGetValue(name, out var value)) return placeholder.Value;
            formData.Remove(name);
            var text = value.ToParamValue();

            // No escaping keeps these two from climbing the path.
            if (text is "." or "..") throw new VaroException($"'{text}' cannot stand for {placeholder.Value} in a path.");
            return Uri.EscapeDataString(text);
        });
    }

    /// <summary>The time in UTC, or null when the text is no date.</summary>
    public static DateTime? ParseHttpDateStringToDateTime(string? text)
    {
        var invariant = CultureInfo.InvariantCulture;
        return DateTimeOffset.TryParseExact(text, DateFormats, invariant, DateTimeStyles.AssumeUniversal, out var date)
            || DateTimeOffset.TryParse(text, invariant, DateTimeStyles.AssumeLocal, out date)
                ? date.UtcDateTime
                : null;
    }

    public static bool AreByteArraysEqual(byte[]? a, byte[]? b) =>
        a == b || (a is not null && b is not null && a.AsSpan().SequenceEqual(b));

    public static Dictionary<string, string> ParseUrlParams(string url)
    {
        var parameters = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return parameters;
        foreach (var part in uri.Query.TrimStart('?').Split('&'))
        {
            if (part.Split('=') is [var name, var value])
                parameters[Uri.UnescapeDataString(name)] = Uri.UnescapeDataString(value);
        }

        return parameters;
    }
}
