using System.Diagnostics.CodeAnalysis;
using Mosk.Platform;

namespace Varo;

/// <summary>What the SDK keeps across runs: plain values in the preferences behind a read cache, secrets apart.</summary>
public static class VaroDataCacheManager
{
    static Dictionary<string, object> Cache => Host.Current.State<Shared>().Cache;

    static Preferences Preferences => Host.Current.Preferences;

    static ICredentialStore Credentials => Host.Current.Service<ICredentialStore>();

    public static bool HasKey(string key) => Cache.ContainsKey(key) || Preferences.Has(key);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null)
    {
        if (Cache.TryGetValue(key, out var cached)) return (string)cached;
        var value = Preferences.Has(key) ? Preferences.GetString(key) : defaultValue;
        if (!string.IsNullOrEmpty(value) && value != defaultValue) Cache[key] = value;
        return value;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (Cache.TryGetValue(key, out var cached)) return (int)cached;
        var value = Preferences.GetInt(key, defaultValue);
        if (value != defaultValue) Cache[key] = value;
        return value;
    }

    public static void PutString(string key, string value)
    {
        Cache[key] = value;
        Preferences.SetString(key, value);
    }

    public static void PutInt(string key, int value)
    {
        Cache[key] = value;
        Preferences.SetInt(key, value);
    }

    /// <summary>An empty value deletes the key.</summary>
    public static void PutOrDelete(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) Delete(key);
        else PutString(key, value);
    }

    public static void Delete(string key)
    {
        Cache.Remove(key);
        Preferences.Delete(key);
    }

    /// <summary>Reads the credential store. A value that an earlier version left in the preferences is moved there.</summary>
    public static string? GetSecret(string key)
    {
        if (Credentials.Get(key) is null && Preferences.Has(key)) PutSecret(key, Preferences.GetString(key));
        return Credentials.Get(key);
    }

    /// <summary>An empty value deletes the secret.</summary>
    public static void PutSecret(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) Credentials.Delete(key);
        else Credentials.Set(key, value);
        Delete(key);
    }

    public static void DeleteSecret(string key) => PutSecret(key, null);

    /// <summary>Deletes every preference and credential of the app, the game's own included.</summary>
    public static void Clear()
    {
        Cache.Clear();
        Preferences.DeleteAll();
        Credentials.Clear();
    }

    sealed class Shared
    {
        public readonly Dictionary<string, object> Cache = [];
    }
}
