namespace Mosk.Platform;

/// <summary>The system's named preference files, where older versions of the app left their data.</summary>
public interface ISharedPreferences
{
    IPreferenceFile Open(string name);
}

public interface IPreferenceFile
{
    string? GetString(string key, string? defaultValue);

    void PutString(string key, string value);

    void Remove(string key);
}
