namespace Varo.Apple.Web;

/// <summary>The settings of the Apple sign-in on the web.</summary>
public static class VaroAppleSetup
{
    public const string VaroUseAppleWeb = "varo_use_apple_web";
    public const string VaroAppleWebClientId = "varo_apple_web_client_id";
    public const string VaroAppleRedirectUri = "varo_apple_redirect_uri";
    public const string VaroAppleWebOrigin = "varo_apple_web_origin";

    public static bool UseAppleWeb
    {
        get => bool.Parse(VaroSettings.Get(VaroUseAppleWeb) ?? "False");
        set => VaroSettings.Set(VaroUseAppleWeb, value.ToString());
    }

    public static string? WebClientId
    {
        get => VaroSettings.Get(VaroAppleWebClientId);
        set => VaroSettings.Set(VaroAppleWebClientId, value);
    }

    public static string? RedirectUri
    {
        get => VaroSettings.Get(VaroAppleRedirectUri);
        set => VaroSettings.Set(VaroAppleRedirectUri, value);
    }

    /// <summary>The server that shows the sign-in page.</summary>
    public static string? WebOrigin
    {
        get => VaroSettings.Get(VaroAppleWebOrigin);
        set => VaroSettings.Set(VaroAppleWebOrigin, value);
    }
}
