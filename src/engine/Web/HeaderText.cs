namespace Mosk.Engine;

/// <summary>What the header of a request can carry: printable ASCII, with no space at either end.</summary>
public static class HeaderText
{
    /// <summary>The text with each character that a header cannot carry as a question mark.</summary>
    public static string From(string text) => string.Concat(text.Trim().Select(c => c is >= ' ' and <= '~' ? c : '?'));

    public static bool Fits(string text) => From(text) == text;
}
