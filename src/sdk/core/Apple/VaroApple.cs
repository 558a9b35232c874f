/*
 * Signs in by adding a component that does the work and awaiting its task. Login state is just the
 * stored Apple user id, which the component writes and Logout clears.
 */
namespace Varo.Apple;

/// <summary>Sign in with Apple through the system's own dialog.</summary>
public static class VaroApple
{
    /// <summary>
    /// Reads the stored id without asking Apple.
    /// </summary>
    public static bool IsLoggedIn => !string.IsNullOrEmpty(VaroAppleData.AppleUserId);

    public static async Task<VaroAppleCredential> LoginAsync() =>
        new(await VaroComponentFactory.AddComponent<VaroAppleComponent>().GetTask());

    public static void Logout()
    {
        VaroLogger.Debug("[Apple] Logout");
        VaroAppleData.AppleUserId = null;
    }
}

static class VaroAppleData
{
    const string VaroAppleUserId = "varo_apple_user_id";

    public static string? AppleUserId
    {
        get => VaroDataCacheManager.GetString(VaroAppleUserId, null);
        set => VaroDataCacheManager.PutOrDelete(VaroAppleUserId, value);
    }
}
