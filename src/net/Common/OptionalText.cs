using System.Diagnostics.CodeAnalysis;

namespace Drask.Common;

/// <summary>The ways in which the servers and the design tables spell "no value".</summary>
public static class OptionalText
{
    public static bool IsEmpty([NotNullWhen(false)] string? text) =>
        text is null or "" or "None" or "none" or "Null" or "null" or "0";
}
