using System.Diagnostics.CodeAnalysis;

namespace Varo;

/// <summary>Questions to collections that may be absent.</summary>
public static class VaroEnumerableExtension
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? collection) => collection?.Any() != true;

    public static bool IsNotEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? collection) => !collection.IsEmpty();

    public static HashSet<T> ToSet<T>(this IEnumerable<T>? sequence) => [.. sequence ?? []];
}
