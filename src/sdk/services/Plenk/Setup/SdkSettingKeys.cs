namespace Varo.Plenk;

/// <summary>The keys of the SDK settings that its modules read, each in its class called ...Setup or ...Settings.</summary>
public static class SdkSettingKeys
{
    /// <summary>The modules' versions, which each of their requests carries in a header.</summary>
    public static IReadOnlyList<string> Versions { get; } =
    [
        "plenk_version", "plenk_auth_firebase_version", "plenk_auth_firebase_google_version", "plenk_auth_firebase_apple_version",
        "plenk_purchase_version",
    ];

    public static IReadOnlySet<string> All { get; } = new HashSet<string>(
    [
        .. Versions,
        "plenk_app_id", "plenk_app_key", "plenk_app_secret", "plenk_env", "plenk_dsa", "plenk_advertise_toast", "plenk_legacy_salt",
        "varo_http_cache_max_count", "varo_http_cache_max_size", "varo_use_iap", "varo_event_version",
        "varo_use_apple_web", "varo_apple_web_client_id", "varo_apple_redirect_uri", "varo_apple_web_origin",
        "varo_google_web_client_id", "varo_google_ios_client_id", "varo_google_ios_reverse_client_id",
        "varo_use_ios_user_tracking_usage_description", "varo_ios_user_tracking_usage_description",
    ], StringComparer.Ordinal);
}
