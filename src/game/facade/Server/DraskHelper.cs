using System.Globalization;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Varo;
using Varo.Plenk.Result;

namespace Drask;

/// <summary>
/// The game's one door to the game server, the platform SDK and the account service. The start-up steps and the sign-ins pass
/// their failures on; an operation that wraps a single call logs its failure and yields null or false.
/// </summary>
public static partial class DraskHelper
{
    const string CustomTokenKey = "FirebaseCustomToken";

    public static bool isInitialized { get => S.IsInitialized; set => S.IsInitialized = value; }
    public static IAuthentication? auth { get => S.Auth; set => S.Auth = value; }
    public static int plenkAppId { get => S.PlenkAppId; set => S.PlenkAppId = value; }
    public static string? serverRequestAppId { get => S.ServerAppId; set => S.ServerAppId = value; }

    /// <summary>The last successful platform login. Only a logout clears it.</summary>
    public static PlenkLoginInfo? plenkLoginInfo { get => S.Login; set => S.Login = value; }

    /// <summary>The signed-in user's identity token. Never log it.</summary>
    public static string firebaseIdToken { get => S.IdToken; set => S.IdToken = value; }

    /// <summary>The session token, which names the game server's user. Never log it.</summary>
    public static string firebaseCustomToken { get => S.CustomToken; set => S.CustomToken = value; }

    /// <summary>The game user whom the session token names, as the game server's login answered.</summary>
    public static string? sessionUserID { get => S.SessionUserID; private set => S.SessionUserID = value; }

    /// <summary>As the last system check reported it.</summary>
    public static MaintenanceInfo? maintenanceInfo { get => S.Maintenance; set => S.Maintenance = value; }

    static Session S => Host.Current.State<Session>();

    /// <summary>Deletes the stored session token; the one in memory stays.</summary>
    public static void DeleteFirebaseCustomToken() => VaroDataCacheManager.DeleteSecret(CustomTokenKey);

    static void StoreCustomToken(string token) => VaroDataCacheManager.PutSecret(CustomTokenKey, token);

    static void UseCustomToken(string token)
    {
        StoreCustomToken(token);
        firebaseCustomToken = token;
    }

    /// <summary>
    /// Runs a call of the game server, or of several. A failure is logged after the prefix and yields the default.
    /// </summary>
    static async Task<T?> Catching<T>(string prefix, Func<Task<T?>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception exception)
        {
            Log.Error(prefix + exception);
            return default;
        }
    }

    /// <summary>The same for a call of the platform SDK, which has a log of its own.</summary>
    static async Task<T?> CatchingSdk<T>(string label, Func<Task<T>> call, Func<T, string> successLine)
    {
        try
        {
            var result = await call();
            VaroLogger.Info(successLine(result));
            return result;
        }
        catch (Exception exception)
        {
            VaroLogger.Error($"{label} - {exception.Message}");
            return default;
        }
    }

    /// <summary>What is kept of a platform login. A class, because a record's text would show the token.</summary>
    public sealed class PlenkLoginInfo(string accessToken, PlenkAuthMemberResult member)
    {
        public string plenk_AccToken => accessToken;
        public PlenkAuthMemberResult plenk_Member => member;
        public string plenk_MemberID => member.MemberId.ToString(CultureInfo.InvariantCulture);
        public string? plenk_RegNation => member.RegNation;
        public bool plenk_Guest => member.IsGuestLogin;
    }

    public sealed class DraskInitializerAbortException(string message) : Exception(message);

    sealed class Session
    {
        public bool IsInitialized;
        public IAuthentication? Auth;
        public int PlenkAppId;
        public string? ServerAppId;
        public PlenkLoginInfo? Login;
        public string IdToken = "";
        public string CustomToken = "";
        public string? SessionUserID;
        public MaintenanceInfo? Maintenance;
        public Task Logout = Task.CompletedTask;
    }
}
