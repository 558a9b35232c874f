using System.Text.RegularExpressions;

namespace Mosk;

/// <summary>Reads comma-separated text with a header line into one dictionary per row.</summary>
public static partial class CSVReader
{
    /// <summary>A value is an int or a float where it reads as one, else the text.</summary>
    public static List<Dictionary<string, object>> Read(string textAsset)
    {
        var lines = LineBreak().Split(textAsset);
        var header = CommaOutsideQuotes().Split(lines[0]);
        var rows = new List<Dictionary<string, object>>();
        foreach (var line in lines.Skip(1))
        {
            var fields = CommaOutsideQuotes().Split(line.Replace("\\n", "\n"));
            if (fields[0].Length == 0)
                continue;

            var row = new Dictionary<string, object>();
            foreach (var (column, field) in header.Zip(fields))
                row[column] = ToValue(field.Trim('"').Replace("\\", ""));
            rows.Add(row);
        }

        return rows;
    }

    static object ToValue(string text) => text.TryToInt(out var whole) ? whole : text.TryToFloat(out var real) ? real : text;

    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*\z)""")]
    private static partial Regex CommaOutsideQuotes();
}
