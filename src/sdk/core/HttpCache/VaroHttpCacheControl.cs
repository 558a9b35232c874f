/*
 * Holds the header names the cache uses and parses Cache-Control into a record. Parse starts from
 * an empty record and copies it with one more value for each directive it knows, skipping the
 * rest.
 */
using System.Globalization;

namespace Varo.Http.Cache;

/// <summary>The names of the headers and directives that the cache reads.</summary>
static class HttpElement
{
    public const string Etag = "ETag", LastModified = "Last-Modified", Age = "Age", Date = "Date", Expires = "Expires";
    public const string CacheControl = "cache-control";
    public const string NoStore = "no-store", NoCache = "no-cache", MustRevalidate = "must-revalidate", MaxAge = "max-age";
}

/// <summary>A parsed Cache-Control header.</summary>
sealed record VaroHttpCacheControl(bool? NoCache = null, bool? NoStore = null, bool? MustRevalidate = null, int? MaxAge = null)
{
    /// <summary>Fails on a max-age that is not a 32-bit number.</summary>
    public static VaroHttpCacheControl Parse(string? header)
    {
        // A value left null means that the header did not mention it; a null or empty header
        // leaves all four null.
        var control = new VaroHttpCacheControl();
        foreach (var directive in (header ?? "").Split(','))
        {
            // "max-age=60" splits into the name "max-age" and the value "60". An empty piece, as
            // after a trailing comma, has no name and is skipped.
            if (directive.Trim().Split('=', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var value]) continue;
            // Names match in any letter case, and a repeated max-age keeps the last number. One
            // without a value parses "" and throws a FormatException.
            control = name.ToLowerInvariant() switch
            {
                HttpElement.NoCache => control with { NoCache = true },
                HttpElement.NoStore => control with { NoStore = true },
                HttpElement.MustRevalidate => control with { MustRevalidate = true },
                HttpElement.MaxAge => control with { MaxAge = int.Parse(value.FirstOrDefault(""), CultureInfo.InvariantCulture) },
                _ => control,
            };
        }

        return control;
    }
}
