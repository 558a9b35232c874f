namespace Varo.Apple.Web;

/// <summary>Sign in with Apple on a web page, which works on every platform.</summary>
public static class VaroAppleWithWeb
{
    public static async Task<VaroAppleCredential> LoginAsync()
    {
        if (!VaroAppleSetup.UseAppleWeb)
            throw new VaroAppleException("Apple web is not enabled" + VaroSettings.Hint(VaroAppleSetup.VaroUseAppleWeb));
        return await VaroAppleWebImpl.LoginAsync(
            Required(VaroAppleSetup.VaroAppleWebClientId, "Apple web client id is empty"),
            Required(VaroAppleSetup.VaroAppleRedirectUri, "Apple redirect uri is empty"));
    }

    public static void Logout() => VaroApple.Logout();

    internal static string Required(string key, string complaint) =>
        VaroSettings.Get(key) is { Length: > 0 } value ? value : throw new VaroAppleException(complaint + VaroSettings.Hint(key));
}
