using System.Diagnostics.CodeAnalysis;

namespace Drask.Common;

/// <summary>Text tests that do not depend on the culture.</summary>
public static class StringExtensions
{
    // No extension method: it would be ambiguous beside the game's wider rule of the same name.
    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsNotNullOrEmpty([NotNullWhen(true)] string? text) => !string.IsNullOrEmpty(text);

    public static bool StartsWithOrdinal(this string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    public static bool EndsWithOrdinal(this string text, string suffix) => text.EndsWith(suffix, StringComparison.Ordinal);
}
