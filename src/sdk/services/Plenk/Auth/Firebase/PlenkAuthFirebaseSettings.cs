namespace Varo.Plenk.Auth.Firebase;

/// <summary>The Firebase login module's key in the SDK settings.</summary>
public static class PlenkAuthFirebaseSettings
{
    const string VersionKey = "plenk_auth_firebase_version";

    public static string Version
    {
        get => PackageInfo.VersionAt(VersionKey);
        set => VaroSettings.Set(VersionKey, value);
    }
}
