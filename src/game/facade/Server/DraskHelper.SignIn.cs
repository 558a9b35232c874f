using Drask.Common.Network;
using Drask.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Varo;

namespace Drask;

// Signing in to the game server, by way of the platform. A sign-in that the platform refuses yields null.
partial class DraskHelper
{
    const string NoPlatformToken = "-1";

    public static async Task<LoginResult?> FirebaseAuthGuestLoginAsync(CancellationToken ct = default)
    {
        await S.Logout;
        if (IsCreatedUser() || firebaseCustomToken == "")
            await ExecuteAsync(true, ct);

        var login = await LoginByFirebaseGuestAsync();
        if (!login.isSuccess)
            Log.Error($"GuestLogin - {login.Error}");
        if (!login.isSuccess || plenkLoginInfo is null)
            return null;

        var platformToken = Host.Current.Service<NetSettings>().IsMobile ? plenkLoginInfo.plenk_AccToken : NoPlatformToken;
        return new LoginResult { AuthLoginResponse = await ResumeGameUserAsync(platformToken, ct) };
    }

    public static Task<LoginResult?> FirebaseAuthGoogleLoginAsync(CancellationToken ct = default) => ProviderLoginAsync(
        LoginByFirebaseGoogleAsync, "GoogleLogin - ",
        token => Api.Migration.MigrateGoogleAsync(new MigrationProviderGoogleInfo { IdToken = token }).Answer(),
        token => Api.Migration.LinkGoogleAsync(new MigrationProviderGoogleInfo { IdToken = token }).Answer(), ct);

    public static Task<LoginResult?> FirebaseAuthAppleLoginAsync(CancellationToken ct = default) => ProviderLoginAsync(
        LoginByFirebaseAppleAsync, "ApppleLogin - ",
        token => Api.Migration.MigrateAppleAsync(new MigrationProviderAppleInfo { IdToken = token }).Answer(),
        token => Api.Migration.LinkAppleAsync(new MigrationProviderAppleInfo { IdToken = token }).Answer(), ct);

    /// <summary>Takes over the game user who has this id and password.</summary>
    public static async Task<LoginResult> PasswordLoginAsync(
        string userid, string password, CancellationToken cancellation = default)
    {
        if (plenkLoginInfo is null)
            await FirebaseAuthGuestLoginAsync(cancellation);

        var platformToken = plenkLoginInfo?.plenk_AccToken ?? throw new InvalidOperationException("There is no platform login.");
        var migrate = await Api.Migration.MigratePasswordAsync(userid, password).Answer();
        var shown = migrate.Clone();
        shown.OnetimeToken = "";
        Log.Info($"MigratePasswordAsync - {shown.ToMaskedString()}");
        return await TakeOverAsync(migrate, platformToken, cancellation);
    }

    public static Task SetPasswordAsync(string password, CancellationToken cancellation = default) =>
        Catching("SetPasswordAsync : ", async () => (await Api.Migration.SetPasswordAsync(password)).Response);

    /// <summary>Deletes the account on the platform, then on the game server. The caller logs out afterwards.</summary>
    public static async Task<bool> FirebaseAuthLeave(int day, CancellationToken ct = default)
    {
        if (IsCreatedUser() || plenkLoginInfo is not { } login)
        {
            Log.Error("삭제할 계정정보가 없습니다.");
            return false;
        }

        if (await LeaveByFirebaseAsync(day) is null
            || (await Api.Auth.DeleteAsync(login.plenk_AccToken, "", ct)).Response is null)
            return false;

        DeleteFirebaseCustomToken();
        return true;
    }

    /// <summary>
    /// Ends the session at once, without waiting for the platform's logout. A sign-in waits for it, or it would find the
    /// platform's user still there and send the session's cleared identity token.
    /// </summary>
    public static void FirebaseAuthLogout()
    {
        S.Logout = LogoutAsync();
        ClearSession();
    }

    internal static void ClearSession()
    {
        Api.SetAuthToken("");
        sessionUserID = null;
        firebaseIdToken = firebaseCustomToken = "";
        plenkLoginInfo = null;
        DeleteFirebaseCustomToken();
    }

    /// <summary>
    /// The start-up's login. A server that no longer knows the session token would refuse it at every start, so a new user is
    /// made, who then inherits the game on this device unless the old user was deleted.
    /// </summary>
    internal static async Task<AuthLoginResponse> ResumeGameUserAsync(string platformToken, CancellationToken ct = default)
    {
        var (login, refusal) = await TryAsync();
        if (refusal == ErrorCode.Unauthenticated)
        {
            // It may be the id token that is refused: the start-up goes on when it cannot fetch one.
            await FetchIdTokenAsync(forceRefresh: true);
            (login, refusal) = await TryAsync();
        }

        // Without a local copy the token is the only way back to the game, and only a deleted user's is given up.
        var hasLocalCopy = Host.Current.Service<GameSettings>().DataLocation != DataBridge.Environment.Server;
        if (refusal == ErrorCode.UserDeleted || (refusal == ErrorCode.Unauthenticated && hasLocalCopy))
        {
            // The old token goes only once the new one has passed, which shows that it was the token that was refused.
            var token = await RequestUserAsync(ct);
            login = await Api.Auth.LoginAsync(firebaseIdToken, token, platformToken, ct).Answer();
            Log.Warn("The game server does not know this device's user any more. A new one is made.");
            if (refusal == ErrorCode.UserDeleted)
                DataBridge.LeaveNoInheritance();
            UseNewUser(token);
        }

        return login is null ? await LoginAsync(platformToken, ct) : UseLogin(login);

        async Task<(AuthLoginResponse?, ErrorCode?)> TryAsync()
        {
            var call = await Api.Auth.LoginAsync(
                firebaseIdToken, firebaseCustomToken, platformToken, ct, errorHandler: new LoginErrorHandler());
            return (call.Response, call.Response is null ? LoginErrorHandler.RefusalOf(call.Error) : null);
        }
    }

    static async Task<AuthLoginResponse> LoginAsync(string platformToken, CancellationToken ct) =>
        UseLogin(await Api.Auth.LoginAsync(firebaseIdToken, firebaseCustomToken, platformToken, ct).Answer());

    static AuthLoginResponse UseLogin(AuthLoginResponse login)
    {
        Api.SetAuthToken(login.GameAuthToken);
        sessionUserID = login.UserPublic?.PublicUserId;
        return login;
    }

    /// <summary>
    /// Moves to the game user to whom the provider's account belongs or, when there is none, links it to this one.
    /// </summary>
    static async Task<LoginResult?> ProviderLoginAsync(
        Func<Task<PlenkLoginResult>> platformLogin, string failureLabel, Func<string, Task<MigrationMigrateResponse>> migrate,
        Func<string, Task<MigrationLinkResponse>> link, CancellationToken ct)
    {
        await S.Logout;
        if (IsCreatedUser())
            await ExecuteAsync(true, ct);

        var result = await platformLogin();
        if (!result.isSuccess)
            Log.Error(result.Error == nameof(VaroCancelException) ? "사용자에 의해 취소되었습니다." : failureLabel + result.Error);
        if (!result.isSuccess || plenkLoginInfo?.plenk_AccToken is not { } platformToken)
            return null;

        if (await migrate(platformToken) is { LinkedUserId: not "" } owner)
            return await TakeOverAsync(owner, platformToken, ct);

        var login = await LoginAsync(platformToken, ct);

        // Another user has linked the account meanwhile. That one's token is only stored, for the next start-up to read.
        if (await link(platformToken) is { Success: false } refused)
            StoreCustomToken((await Api.Migration.ExecuteAsync(refused.OnetimeToken, platformToken).Answer()).Token);
        return new LoginResult { AuthLoginResponse = login };
    }

    static async Task<LoginResult> TakeOverAsync(MigrationMigrateResponse migrate, string platformToken, CancellationToken ct)
    {
        UseCustomToken((await Api.Migration.ExecuteAsync(migrate.OnetimeToken, platformToken).Answer()).Token);
        return new LoginResult { MigrateResponse = migrate, AuthLoginResponse = await LoginAsync(platformToken, ct) };
    }

    /// <summary>The answers of a sign-in. They hold tokens: log them only masked.</summary>
    public sealed class LoginResult
    {
        /// <summary>Present when the sign-in moved the player to another game user.</summary>
        public MigrationMigrateResponse? MigrateResponse;
        public AuthLoginResponse? AuthLoginResponse;
    }
}
