using System.Text;
using Drask.Common.Network;
using Drask.InAppPurchasing;

namespace Drask;

/// <summary>The flows that decide whose account the game is on. Each ends in its callback, whatever goes wrong.</summary>
public sealed class PlenkLogin
{
    public const string key_login_type = "login_type";
    public const string key_guest_user_id = "guest_user_id";

    readonly PlenkLoginResultAttribute _plenkLoginResultAttribute = new();
    Action<PlenkLoginResultAttribute>? _resultCallback;
    Task _latestFlow = Task.CompletedTask;

    public LoginType LastLoginType
    {
        get => (LoginType)Host.Current.Preferences.GetInt(key_login_type, (int)LoginType.None);
        set => Host.Current.Preferences.SetInt(key_login_type, (int)value);
    }

    public string GuestUserId
    {
        get => Host.Current.Preferences.GetString(key_guest_user_id);
        set => Host.Current.Preferences.SetString(key_guest_user_id, value);
    }

    /// <summary>Only the type, because the records hold tokens.</summary>
    public static string ToLogString(object? data) => data?.GetType().Name ?? "NULL";

    public void Login(Action<PlenkLoginResultAttribute>? InCallback) => InTurn(() =>
    {
        _resultCallback = InCallback;
        return LoginProcess();
    }).Forget();

    public async Task LoginProcess()
    {
        if (!await ChangeAccountAsync(async () => await AutoLogin() || await GuestLogin(), holdsUnsaved: true))
            _resultCallback?.Invoke(new PlenkLoginResultAttribute { log = new("GuestLogin Fail") });
    }

    public async Task<bool> AutoLogin()
    {
        if (LastLoginType == LoginType.None || !await DraskHelper.AutoLoginByFirebaseAsync()
            || DraskHelper.plenkLoginInfo is not { } login)
            return false;

        var answer = await DraskHelper.ResumeGameUserAsync(login.plenk_AccToken);
        await FinishStartUpLoginAsync(new() { AuthLoginResponse = answer }, LastLoginType);
        return true;
    }

    public async Task<bool> GuestLogin()
    {
        if (await DraskHelper.FirebaseAuthGuestLoginAsync() is not { } result)
            return false;

        if (await FinishStartUpLoginAsync(result, LoginType.Guest))
        {
            Tracker.SendEvent(Tracker.AF_COMPLETE_REGISTRATION);
            Tracker.SendEvent(Tracker.NRU_03_AF_GUEST_LOGIN);
        }
        return true;
    }

    /// <summary>The callback gets null when the sign-in failed or was cancelled.</summary>
    public Task GoogleLogin(Action<PlenkLoginResultAttribute?>? InCallback) =>
        SignInAsync(LoginType.Google, DraskHelper.FirebaseAuthGoogleLoginAsync, InCallback);

    /// <inheritdoc cref="GoogleLogin"/>
    public Task AppleLogin(Action<PlenkLoginResultAttribute?>? InCallback) =>
        SignInAsync(LoginType.Apple, DraskHelper.FirebaseAuthAppleLoginAsync, InCallback);

    /// <summary>Forgets the account on this device. The next start-up makes a new guest.</summary>
    public Task Logout(Action? InCallback) => InTurn(async () =>
    {
        await ChangeAccountAsync(() => ForgetAccountAsync(isDeleted: false));
        InCallback?.Invoke();
    });

    public Task DeleteAccount(Action<bool>? InCallback) => InTurn(async () =>
    {
        var isDeleted = await ChangeAccountAsync(async () =>
        {
            DataBridge.LeaveNoInheritance();
            return await DraskHelper.FirebaseAuthLeave(0) && await ForgetAccountAsync(isDeleted: true);
        });
        if (!isDeleted)
            await KeepAccountAsync();
        InCallback?.Invoke(isDeleted);
    });

    public void LoginResultProcess(DraskHelper.LoginResult InLoginResult, LoginType InLoginType)
    {
        var result = _plenkLoginResultAttribute;
        result.userID = UserIdOf(InLoginResult);
        result.plenkMemberID = DraskHelper.plenkLoginInfo?.plenk_MemberID;
        result.loginType = InLoginType;
        result.success = true;
        result.log
            .AppendLine($"[Auth][HandleLoginResult] UserID : Drask={result.userID}, PLENK={result.plenkMemberID}")
            .AppendLine($"[Auth] Login {ToLogString(InLoginResult)}")
            .AppendLine(ToLogString(DraskHelper.plenkLoginInfo))
            .AppendLine($"[Login Complete] :: {InLoginType}");
        LastLoginType = InLoginType;
        _resultCallback?.Invoke(result);
    }

    /// <summary>No provider leads back to the game user any more. A guest is offered a sign-in instead of a logout.</summary>
    internal void DropProvider()
    {
        if (LastLoginType != LoginType.None)
            LastLoginType = LoginType.Guest;
    }

    static string UserIdOf(DraskHelper.LoginResult result) =>
        result.MigrateResponse?.LinkedUserId ?? result.AuthLoginResponse?.UserPublic?.PublicUserId ?? "";

    /// <summary>
    /// Runs a flow with saving stopped, or the board in memory would overwrite the record of the account taken over. Saving
    /// goes on only when the flow failed and left the session as it was. An exception is a failure.
    /// </summary>
    /// <param name="holdsUnsaved">
    /// What is unsaved waits for the flow's new session instead of going out first: the start-up's login, which may follow a
    /// return to the title from a session that the server has given up.
    /// </param>
    static async Task<bool> ChangeAccountAsync(Func<Task<bool>> flow, bool holdsUnsaved = false)
    {
        // Saving that an earlier change has stopped stays stopped: that board is not this session's.
        var (session, wasSaving) = (Api.GetAuthToken(), PlayerData.Instance.IsLoaded);
        try
        {
            await (holdsUnsaved ? PlayerData.Instance.HoldSavingAsync() : PlayerData.Instance.SuspendSavingAsync());
            if (await flow())
                return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        if (wasSaving && Api.GetAuthToken() == session)
            PlayerData.Instance.ResumeSaving();
        return false;
    }

    /// <summary>
    /// Runs one flow at a time. A server error can send the game to the title in the middle of a sign-in, and the start-up must
    /// not load the record of an account that is about to change.
    /// </summary>
    Task InTurn(Func<Task> flow)
    {
        return _latestFlow = AfterAsync(_latestFlow);

        async Task AfterAsync(Task earlier)
        {
            await Task.WhenAny(earlier);
            await flow();
        }
    }

    Task SignInAsync(
        LoginType type, Func<CancellationToken, Task<DraskHelper.LoginResult?>> signIn,
        Action<PlenkLoginResultAttribute?>? callback) => InTurn(async () =>
    {
        _resultCallback = callback;
        var isSignedIn = await ChangeAccountAsync(async () =>
        {
            if (await signIn(default) is not { } result)
                return false;

            LoginResultProcess(result, type);
            return true;
        });
        if (!isSignedIn)
            callback?.Invoke(null);
    });

    /// <summary>
    /// Ends a start-up login. What the last session left unsent goes out under the new one before the record is loaded, unless
    /// the login is another player's. If it cannot, the login fails, and the next start-up tries again.
    /// </summary>
    async Task<bool> FinishStartUpLoginAsync(DraskHelper.LoginResult result, LoginType type)
    {
        if (!await PlayerData.Instance.SendHeldAsync(UserIdOf(result)))
        {
            _resultCallback?.Invoke(new PlenkLoginResultAttribute { log = new("The unsaved record could not be sent") });
            return false;
        }
        LoginResultProcess(result, type);
        return true;
    }

    /// <summary>
    /// After a failed deletion. The platform may have let its member go by then, and with nobody signed in the deletion could
    /// not be tried again, and the next start would abandon the game user.
    /// </summary>
    async Task KeepAccountAsync()
    {
        PlayerData.Instance.ReservedSave();
        if (DraskHelper.plenkLoginInfo is null || !DraskHelper.IsCreatedUser())
            return;

        DropProvider();
        await DraskHelper.LoginByFirebaseGuestAsync();
    }

    async Task<bool> ForgetAccountAsync(bool isDeleted)
    {
        DataBridge.LeaveNoInheritance();
        if (!isDeleted)
            PurchaseNotes.ReserveFor(LoginManager.Instance.GetUserID());
        await DraskHelper.LogoutAsync();
        DraskHelper.ClearSession();
        PlayerData.Instance.Remove(keepUnsent: !isDeleted);
        LastLoginType = LoginType.None;
        GuestUserId = "";
        return true;
    }

    /// <summary>The outcome of a login.</summary>
    public sealed class PlenkLoginResultAttribute
    {
        public string? userID;
        public string? plenkMemberID;
        public StringBuilder log = new();
        public bool success;
        public LoginType loginType = LoginType.None;
    }
}
