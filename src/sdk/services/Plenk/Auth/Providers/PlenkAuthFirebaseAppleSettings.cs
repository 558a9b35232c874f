namespace Varo.Plenk.Auth.Firebase.Apple;

/// <summary>The Apple login module's key in the SDK settings.</summary>
public static class PlenkAuthFirebaseAppleSettings
{
    const string VersionKey = "plenk_auth_firebase_apple_version";

    public static string Version
    {
        get => PackageInfo.VersionAt(VersionKey);
        set => VaroSettings.Set(VersionKey, value);
    }
}
