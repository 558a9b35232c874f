/*
 * Runs one Apple sign-in as a component whose updates drive the session, and reports the outcome
 * through a task. The first update starts it: a stored user id leads to a credential check and
 * then a quick login, and without one the full dialog opens. Succeed and Fail are the two ends,
 * and each destroys the component before it completes the task.
 */
using Mosk.Platform;

namespace Varo.Apple;

/// <summary>One native sign-in: a quick login while the stored user is still authorised, else the full dialog.</summary>
sealed class VaroAppleComponent : Component
{
    readonly TaskCompletionSource<VaroLoginResult> source = new();
    IAppleSession? authManager;

    public Task<VaroLoginResult> GetTask() => source.Task;

    protected override void OnUpdate()
    {
        try
        {
            // Start runs once, as it sets the session. On an unsupported platform it throws with
            // the session still null, and the catch below fails the task.
            if (authManager is null) Start();
            authManager?.Update();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void Start()
    {
        var apple = Host.Current.Service<IAppleSignIn>();
        authManager = apple.IsSupported ? apple.CreateSession() : throw new VaroAppleException("Unsupported platform");
        // Forgetting the id makes the next login skip the quick path.
        authManager.CredentialsRevoked += reason =>
        {
            VaroLogger.Debug("[Apple] Received revoked callback " + reason);
            VaroAppleData.AppleUserId = null;
        };

        if (VaroAppleData.AppleUserId is { Length: > 0 } userId) CheckCredentialState(userId);
        else SignInWithApple();
    }

    void CheckCredentialState(string userId) => authManager!.GetCredentialState(
        userId,
        state =>
        {
            // Any other state, like a failed check, leads to the full dialog rather than to a
            // failure.
            if (state == AppleCredentialState.Authorized) AttemptQuickLogin();
            else SignInWithApple();
        },
        error =>
        {
            VaroLogger.Warn($"[Apple] Error while trying to get credential state {error.Code}, {error}");
            SignInWithApple();
        });

    void AttemptQuickLogin()
    {
        VaroLogger.Debug("[Apple] AttemptQuickLogin");
        var nonce = new VaroAppleNonce();
        authManager!.QuickLogin(
            nonce.Hashed,
            credential =>
            {
                // The quick login's answer may hold no identity token: the authorization code is enough.
                if (credential is { AuthorizationCode: not null }) Succeed(credential, nonce);
                else SignInWithApple();
            },
            error =>
            {
                VaroLogger.Warn($"[Apple] Quick Login Failed. {error.Code}, {error}");
                // A cancel ends the sign-in, so that the user is not shown a second dialog. Other
                // errors fall back to the full one.
                if (error.Code == AppleErrorCode.Canceled) Fail(new VaroCancelException());
                else SignInWithApple();
            });
    }

    void SignInWithApple()
    {
        VaroLogger.Debug("[Apple] SignInWithApple");
        // Cleared before the dialog opens, so a cancelled or failed sign-in leaves the user logged
        // out.
        VaroAppleData.AppleUserId = null;
        var nonce = new VaroAppleNonce();
        authManager!.Login(
            AppleLoginOptions.FullName | AppleLoginOptions.Email,
            nonce.Hashed,
            credential =>
            {
                if (credential is { IdentityToken: not null, AuthorizationCode: not null }) Succeed(credential, nonce);
                else Fail(new VaroAppleException("Apple login error, incomplete credential"));
            },
            error =>
            {
                VaroLogger.Warn($"[Apple] Sign in with Apple failed. {error.Code}, {error}");
                Fail(error.Code == AppleErrorCode.Canceled ? new VaroCancelException() : new VaroAppleException(error));
            });
    }

    void Succeed(AppleIdCredential credential, VaroAppleNonce nonce)
    {
        // Stored before the task completes, because the awaiting code may run inside TrySetResult
        // and must already find the user logged in.
        VaroAppleData.AppleUserId = credential.User;
        Destroy();
        source.TrySetResult(new(credential, nonce.Raw));
    }

    void Fail(Exception failure)
    {
        Destroy();
        // The Try form ignores a second outcome instead of throwing.
        source.TrySetException(failure);
    }
}
