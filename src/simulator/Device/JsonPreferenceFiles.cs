using System.Text.Json;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>Each preference file is a JSON object of texts. Put one in place to play an upgrade from an older app.</summary>
public sealed class JsonPreferenceFiles : ISharedPreferences
{
    public IPreferenceFile Open(string name) =>
        new PreferenceFile(SimulatorFolder.PathOf($"shared_prefs/{Path.GetFileName(name)}.json"));

    sealed class PreferenceFile(string path) : IPreferenceFile
    {
        readonly Dictionary<string, string> _values = Load(path);

        public string? GetString(string key, string? defaultValue) => _values.GetValueOrDefault(key) ?? defaultValue;

        public void PutString(string key, string value)
        {
            _values[key] = value;
            Save();
        }

        public void Remove(string key)
        {
            if (_values.Remove(key))
                Save();
        }

        /// <summary>As a phone does with a damaged preference file, this one starts empty; the damaged one is kept aside.</summary>
        static Dictionary<string, string> Load(string path)
        {
            if (!File.Exists(path))
                return [];
            try
            {
                return JsonSerializer.Deserialize(File.ReadAllText(path), DeviceJson.Default.DictionaryStringString) ?? [];
            }
            catch (JsonException e)
            {
                File.Move(path, path + ".unreadable", overwrite: true);
                Log.Warn($"[Simulator] The preference file \"{Path.GetFileName(path)}\" cannot be read and was set aside: {e.Message}");
                return [];
            }
        }

        void Save() => PrivateFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(_values, DeviceJson.Default.DictionaryStringString));
    }
}
