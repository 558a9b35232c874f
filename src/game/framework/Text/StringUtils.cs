/*
 * Words durations, trims names and paths, converts base64 and lays out JSON, without keeping any
 * state. Both duration methods break the seconds up with Split and word the parts through Hours,
 * Minutes and Seconds, which append a localized unit. The base64 decoder relies on IsBase64String
 * before it decodes.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Cindra.Utility;

/// <summary>Text functions: the countdown texts, parsers, base64, paths and a JSON indenter.</summary>
public static partial class StringUtils
{
    public const string NullString = "null";

    /// <summary>A duration in up to three units, without the zero ones at its end.</summary>
    public static string GetTimeTextV2(long seconds)
    {
        var (h, m, s) = Split(seconds);
        return (h, m, s) switch
        {
            (0, 0, _) => Seconds(s),
            (0, _, 0) => Minutes(m),
            (0, _, _) => $"{Minutes(m)} {Seconds(s)}",
            (_, 0, 0) => Hours(h),
            (_, 0, _) => $"{Hours(h)} {Minutes(0)}",
            _ => $"{Hours(h)} {Minutes(m)} {Seconds(s)}",
        };
    }

    /// <summary>A duration in its two largest units.</summary>
    public static string GetTimeTextHMS_FIRST_2(long seconds)
    {
        // Exactly 60 still reads as 60 seconds, and a negative duration reads as zero.
        if (seconds <= 60)
            return Seconds(Math.Max(seconds, 0));
        var (h, m, s) = Split(seconds);
        // The smaller rest is cut off, not rounded: 3725 seconds show 1 hour and 2 minutes.
        return h == 0 ? $"{Minutes(m)} {Seconds(s)}" : $"{Hours(h)} {Minutes(m)}";
    }

    /// <summary>
    /// The literal word "null" counts as empty too.
    /// </summary>
    public static bool IsNullOrEmpty(string? text) => text is null or "" or NullString;

    public static string RemoveClone(string name) => name.Replace("(Clone)", "");

    /// <summary>How often <paramref name="src"/> occurs in <paramref name="dest"/>, overlaps included.</summary>
    public static int Contains(string dest, string src) =>
        Enumerable.Range(0, Math.Max(dest.Length - src.Length + 1, 0)).Count(start => dest.AsSpan(start).StartsWith(src));

    public static bool IsBase64String(string text) => text.Trim() is var code && code.Length % 4 == 0 && Base64().IsMatch(code);

    /// <summary>The text that a base64 code holds; empty for anything that is not one.</summary>
    public static string ConvertUTF8String(string base64)
    {
        // Four characters of code hold at most three bytes, so a buffer of the code's length is
        // large enough.
        var bytes = new byte[base64.Length];
        // The pattern admits up to three equals signs, more than the decoder takes, so the decoder
        // has the last word.
        return IsBase64String(base64) && Convert.TryFromBase64String(base64.Trim(), bytes, out var length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : "";
    }

    public static string ConvertBase64String(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Without a slash the index is -1, which is raised to 0 and gives an empty path.
    /// </summary>
    public static string ChangeUpperDirectory(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    /// <summary>
    /// Without a slash, -1 + 1 starts at 0 and returns the whole text.
    /// </summary>
    public static string GetFileNameFromPath(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Cuts at the first dot, so "a.b.txt" becomes "a".
    /// </summary>
    public static string RemoveExtention(string name) => name.Split('.')[0];

    public static string RemoveLastWord(string text, char separator) =>
        text.LastIndexOf(separator) is >= 0 and var last ? text[..last] : text;

    /// <summary>Breaks and indents JSON for reading. JSON that is quoted inside it stays on one line.</summary>
    public static string PrettyJson(string json, string indent)
    {
        var text = new StringBuilder();
        var depth = 0;
        var quoted = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            switch (c)
            {
                // A bracket straight after a quote opens quoted JSON, which is copied without
                // touching the depth.
                case '{' or '[' when i > 0 && json[i - 1] == '"':
                    quoted = true;
                    text.Append(c);
                    break;
                case '{' or '[':
                    depth++;
                    // Objects start a new line and arrays stay on theirs, but both deepen the
                    // indent that commas inside them use.
                    text.Append(c).Append(c == '{' ? NewLine() : " ");
                    break;
                case '}' or ']' when quoted:
                    // Quoted JSON ends at a closing bracket that a quote follows. In "{"a":[1]}"
                    // the square bracket is followed by a brace, so the mode lasts until that
                    // brace.
                    quoted = i + 1 == json.Length || json[i + 1] != '"';
                    text.Append(c);
                    break;
                case '}' or ']':
                    // Lowered before the line break, so that the closing brace is indented like
                    // the line that opened it.
                    depth--;
                    text.Append(c == '}' ? NewLine() : " ").Append(c);
                    break;
                default:
                    text.Append(c).Append(c == ',' && !quoted ? NewLine() : "");
                    break;
            }
        }
        return text.ToString();

        // Surplus closing brackets can push the depth below zero, and Enumerable.Repeat throws on
        // a negative count.
        string NewLine() => "\n" + string.Concat(Enumerable.Repeat(indent, Math.Max(depth, 0)));
    }

    /// <summary>
    /// Hours are not carried into days: 90061 gives 25, 1 and 1. Negative input gives three zeros.
    /// </summary>
    static (long Hours, long Minutes, long Seconds) Split(long seconds) =>
        seconds < 0 ? default : (seconds / 3600, seconds % 3600 / 60, seconds % 60);

    static string Hours(long count) => count + "hour".ToLocalization();

    static string Minutes(long count) => count + "min".ToLocalization();

    static string Seconds(long count) => count + "sec".ToLocalization();

    [GeneratedRegex(@"^[a-zA-Z0-9\+/]*={0,3}$")]
    private static partial Regex Base64();
}
