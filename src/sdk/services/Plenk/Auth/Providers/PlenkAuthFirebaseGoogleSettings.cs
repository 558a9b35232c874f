namespace Varo.Plenk.Auth.Firebase.Google;

/// <summary>The Google login module's key in the SDK settings.</summary>
public static class PlenkAuthFirebaseGoogleSettings
{
    const string VersionKey = "plenk_auth_firebase_google_version";

    public static string Version
    {
        get => PackageInfo.VersionAt(VersionKey);
        set => VaroSettings.Set(VersionKey, value);
    }
}
