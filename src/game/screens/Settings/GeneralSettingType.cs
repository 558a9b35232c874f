/*
 * Names the on-off settings, which SettingPopup maps to stored flags.
 */
namespace Mosk.System;

public enum GeneralSettingType { Sound, Music, Vibration, Notifications }
