namespace Varo.Plenk;

/// <summary>The rule of the platform's stored values: an empty text and a false flag are the same as nothing stored.</summary>
static class PlenkStored
{
    public static string? Get(string key) => VaroDataCacheManager.GetString(key) is { Length: > 0 } text ? text : null;

    public static void Set(string key, string? value) => VaroDataCacheManager.PutOrDelete(key, value);

    public static void Set(string key, bool value) => Set(key, value ? bool.TrueString : null);
}
