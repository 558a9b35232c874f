namespace Cindra;

/// <summary>How a widget shows that it is pressed.</summary>
public enum ePRESS_TYPE { None, Color, Sprite, Scale }

public enum eSOUND_TYPE { Default, Mute, Custom }

/// <summary>When a button sounds: at the press, at the release, or looping in between.</summary>
public enum eSOUND_EXCUTE_TYPE { Press, Release, DownLoop }

/// <summary>How a toggle shows that it is on.</summary>
public enum eTOGGLE_ACTIVE_TYPE { None, Color, Sprite, Check, ToggleObject }
