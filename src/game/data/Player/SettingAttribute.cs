/*
 * Keeps each switch as text under its own key, and every read and write goes straight to storage
 * through Load and Save.
 */
namespace Mosk.System;

/// <summary>The four on/off settings. They belong to the device, not the player, and nothing is cached.</summary>
public sealed class SettingAttribute
{
    public bool enableSound
    {
        get => Load("setting_enable_sound");
        set => Save("setting_enable_sound", value);
    }

    public bool enableMusic
    {
        get => Load("setting_enable_music");
        set => Save("setting_enable_music", value);
    }

    public bool enableVibration
    {
        get => Load("setting_enable_vibration");
        set => Save("setting_enable_vibration", value);
    }

    public bool enableNotification
    {
        get => Load("setting_enable_notification");
        set => Save("setting_enable_notification", value);
    }

    /// <summary>
    /// Only the exact text "false" means off, so a key that was never written reads as on.
    /// </summary>
    static bool Load(string key) => Host.Current.Saves.Load(key) != "false";

    /// <summary>
    /// Lower case matters: bool.ToString would give "False", which Load takes for on.
    /// </summary>
    static void Save(string key, bool value) => LocalStore.TryWrite(key, value ? "true" : "false");
}
