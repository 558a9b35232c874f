namespace Varo;

/// <summary>The SDK's settings: texts under keys, which the app provides to its host. Changes last for the run only.</summary>
public sealed class VaroSettings
{
    public const string SettingsAssetName = "VaroSettings";

    readonly VaroStringSerializedDictionary data;

    public VaroSettings(params IReadOnlyCollection<KeyValuePair<string, string>> authored)
    {
        data = new() { keyData = [.. authored.Select(pair => pair.Key)], valueData = [.. authored.Select(pair => pair.Value)] };
        data.CopyFromLists();
    }

    /// <summary>The settings in use; null while the app has provided none and nothing has been read.</summary>
    public static VaroSettings? NullableInstance => S.Instance ??= Host.Current.FindService<VaroSettings>();

    static VaroSettings Instance => S.Instance = NullableInstance ?? new VaroSettings();

    static Shared S => Host.Current.State<Shared>();

    public static string? Get(string key) => Instance.data.GetValueOrDefault(key);

    public static bool ContainsKey(string key) => Instance.data.ContainsKey(key);

    public static void Set(string key, string? value)
    {
        if (value is null || value == Get(key)) return;
        Instance.data[key] = value;
        S.OnChange?.Invoke();
    }

    public static void RegisterChangeEventCallback(Action callback) => S.OnChange += callback;

    public static void UnregisterChangeEventCallback(Action callback) => S.OnChange -= callback;

    /// <summary>Ends the message about a missing setting with where to put it.</summary>
    internal static string Hint(string key) => $". Set \"{key}\" in the SDK settings.";

    sealed class Shared
    {
        public VaroSettings? Instance;
        public Action? OnChange;
    }
}
