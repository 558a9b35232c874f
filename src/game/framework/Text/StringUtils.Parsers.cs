/*
 * Reads numbers, flags, lists, vectors and colours from text, with the invariant culture so that
 * "1.5" means the same on every machine. The vector and colour readers strip the wrapping and hand
 * the rest to Numbers, which splits at commas and runs one of the single-value readers on each
 * piece.
 */
using static System.Globalization.CultureInfo;

namespace Cindra.Utility;

// Null reads as zero; anything else that is no number throws a FormatException or an OverflowException.
public static partial class StringUtils
{
    public static int ToInt(string? text) => Convert.ToInt32(text, InvariantCulture);

    public static short ToInt16(string? text) => Convert.ToInt16(text, InvariantCulture);

    public static long ToInt64(string? text) => Convert.ToInt64(text, InvariantCulture);

    public static byte ToByte(string? text) => Convert.ToByte(text, InvariantCulture);

    /// <summary>
    /// Convert.ToSByte throws on a null string where the other conversions return zero, hence the
    /// check.
    /// </summary>
    public static sbyte ToSbyte(string? text) => text is null ? default : Convert.ToSByte(text, InvariantCulture);

    public static float ToFloat(string? text) => Convert.ToSingle(text, InvariantCulture);

    /// <summary>
    /// Convert.ToBoolean knows just "True" and "False", in any case, so the digits are settled
    /// before it is reached.
    /// </summary>
    public static bool ToBool(string? text) => text == "1" || (text != "0" && Convert.ToBoolean(text, InvariantCulture));

    /// <summary>Splits "a, b" at its commas, and "(1,2), (3,4)" between its brackets.</summary>
    public static List<string> ToStringArray(string text) => text.Contains('(')
        ? [.. Without(text, " ").Split("),").Select(piece => Without(piece, "(", ")"))]
        : [.. Without(text, " ").Split(',')];

    /// <summary>
    /// Trim clears the ends alone; the space left in "1, 2" is accepted by the float parser.
    /// </summary>
    public static Vector2 ToVector2(string text) => new(Numbers(text.Trim('(', ')', ' '), 2, ToFloat));

    public static Vector3 ToVector3(string text) => new(Numbers(text.Trim('(', ')', ' '), 3, ToFloat));

    /// <summary>Reads "RGBA(1, 0.5, 0, 1)".</summary>
    public static SKColorF ToColor(string text)
    {
        var parts = ColorParts(text, ToFloat);
        return new SKColorF(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>Reads "RGBA(255, 128, 0, 255)".</summary>
    public static SKColor ToColor32(string text)
    {
        var parts = ColorParts(text, ToByte);
        return new SKColor(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>
    /// "RGBA(1, 0.5, 0, 1)" is reduced to "1,0.5,0,1". The prefix must be in capitals.
    /// </summary>
    static T[] ColorParts<T>(string text, Func<string, T> parse) => Numbers(Without(text, " ", "RGBA", "(", ")"), 4, parse);

    static T[] Numbers<T>(string text, int count, Func<string, T> parse)
    {
        var pieces = text.Split(',');
        // Too few pieces throw, while surplus ones are ignored: "(1,2,3)" read as a Vector2 gives
        // 1 and 2.
        if (pieces.Length < count)
            throw new FormatException($"Expected {count} numbers in \"{text}\".");
        return [.. pieces.Take(count).Select(parse)];
    }

    static string Without(string text, params string[] unwanted) =>
        unwanted.Aggregate(text, (rest, part) => rest.Replace(part, ""));
}
