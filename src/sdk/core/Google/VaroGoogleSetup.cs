/*
 * Keeps the Google client ids in VaroSettings and the signed-in user's id in VaroDataCacheManager,
 * so neither class holds state of its own. VaroGoogle reads the web client id when it configures
 * the service, and the user id to tell whether someone is logged in.
 */
namespace Varo.Google;

/// <summary>The client ids of the Google sign-in.</summary>
public static class VaroGoogleSetup
{
    /// <summary>
    /// The settings key, which VaroGoogle.Init also passes to the hint in its error.
    /// </summary>
    public const string VaroGoogleWebClientId = "varo_google_web_client_id";
    public const string VaroGoogleIosClientId = "varo_google_ios_client_id";
    public const string VaroGoogleIosReverseClientId = "varo_google_ios_reverse_client_id";

    public static string? WebClientId
    {
        get => VaroSettings.Get(VaroGoogleWebClientId);
        set => VaroSettings.Set(VaroGoogleWebClientId, value);
    }

    public static string? IosClientId
    {
        get => VaroSettings.Get(VaroGoogleIosClientId);
        set => VaroSettings.Set(VaroGoogleIosClientId, value);
    }

    public static string? IosReverseClientId
    {
        get => VaroSettings.Get(VaroGoogleIosReverseClientId);
        set => VaroSettings.Set(VaroGoogleIosReverseClientId, value);
    }
}

static class VaroGoogleData
{
    const string VaroGoogleUserId = "varo_google_user_id";

    /// <summary>Of the last interactive sign-in.</summary>
    public static string? GoogleUserId
    {
        get => VaroDataCacheManager.GetString(VaroGoogleUserId, null);
        // Null goes to PutOrDelete as the sign that the user is gone; IsLoggedIn is then false.
        set => VaroDataCacheManager.PutOrDelete(VaroGoogleUserId, value);
    }
}
