using Mosk.Platform;

namespace Varo.Plenk;

/// <summary>A store of texts by key.</summary>
interface IPrefs
{
    string? GetString(string key, string? defValue);

    void PutString(string key, string value);

    void Delete(string key);
}

/// <summary>The app's own preferences.</summary>
sealed class PrefBase : IPrefs
{
    public string? GetString(string key, string? defValue) => VaroDataCacheManager.GetString(key, defValue);

    public void PutString(string key, string value) => VaroDataCacheManager.PutString(key, value);

    public void Delete(string key) => VaroDataCacheManager.Delete(key);
}

/// <summary>One of the device's shared preference files.</summary>
sealed class AndroidPref(string name) : IPrefs
{
    readonly IPreferenceFile sharedPreferences = PlenkAndroidPlatform.GetCurrentActivity().Open(name);

    public string? GetString(string key, string? defValue) => sharedPreferences.GetString(key, defValue);

    public void PutString(string key, string value) => sharedPreferences.PutString(key, value);

    public void Delete(string key) => sharedPreferences.Remove(key);
}
