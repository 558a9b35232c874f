/*
 * Signs in as a guest, with Google and with Apple, and checks which user results and what is
 * remembered. Most tests use a PlatformRun, where the sandbox issues the tokens and simulated
 * sheets ask for the account; Answer presses their buttons. Credentials from Google or Apple are
 * then passed to VaroFirebaseAuth, which links them to the current user or signs in with them. The
 * native Apple way has no sheet here, so NativeApple plays the system's part on a bare host.
 */
using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;
using Varo.Apple;
using Varo.Apple.Web;
using Varo.Firebase.Auth;
using Varo.Google;
using static Varo.Firebase.Auth.VaroFirebaseAuth;

namespace Mosk.Tests.Sdk.Core;

public class SignInTests
{
    const string Robin = "Continue as Robin Tester", Wren = "Continue as Wren Tester";

    [Fact]
    public void A_guest_stays_the_same_user_through_a_wipe_and_a_restart_until_deleted()
    {
        using var host = new PlatformRun();
        Assert.Throws<VaroFirebaseAuthLoginRequireException>(() => host.Await(() => TokenAsync(false)));
        var id = host.Await(SignInAnonymouslyAsync).UserId;
        // Wipes the SDK's stored data while the guest is signed in; the same id has to come back
        // all the same after the restart.
        VaroDataCacheManager.Clear();

        host.Restart();
        Assert.Equal(id, host.Await(SignInAnonymouslyAsync).UserId);
        var token = host.Await(() => TokenAsync(false));
        Assert.Equal(id, host.Sandbox.Get<IdTokens>().Verify(token)?.UserId);
        // A token that lacks its last two characters no longer verifies, which gives null and not
        // an exception.
        Assert.Null(host.Sandbox.Get<IdTokens>().Verify(token[..^2]));
        // Adds the values that the search at disposal wouldn't pick up by field name.
        host.OtherSecrets.AddRange(id, token);

        host.Await(DeleteAsync);
        // The deletion already ended the session, so there is nobody to sign out.
        Assert.False(host.Await(SignOutAsync));
        Assert.NotEqual(id, host.Await(SignInAnonymouslyAsync).UserId);
    }

    [Fact]
    public void An_outage_keeps_the_user_signed_in_but_a_server_that_forgot_them_does_not()
    {
        using var host = new PlatformRun();
        host.Await(SignInAnonymouslyAsync);
        host.Sandbox.Faults.Offline = true;
        // With true the call needs the server even right after a sign-in, so the outage shows. It
        // fails, but the guest stays signed in.
        Assert.Throws<VaroFirebaseAuthException>(() => host.Await(() => TokenAsync(true)));
        Assert.True(IsAnonymous);

        // Deletes the sandbox's data while nothing is running. The client still remembers its
        // user, but the server no longer knows them, and that ends the session.
        host.Restart(whileClosed: () => Directory.Delete(Path.Combine(host.DataFolder, "sandbox"), recursive: true));
        Assert.Throws<VaroFirebaseAuthException>(() => host.Await(() => TokenAsync(false)));
        Assert.False(IsLoggedIn);
    }

    [Fact]
    public void A_google_account_links_to_one_user_and_signs_in_as_that_user()
    {
        using var host = new PlatformRun();
        var owner = host.Await(SignInAnonymouslyAsync).UserId;
        var google = host.Answer(VaroGoogle.LoginAsync, Robin);
        var credential = AuthCredential.Google(google.IdToken);
        Assert.True(host.Await(() => LinkWithCredentialAsync(credential)).IsGoogle());
        var token = host.Sandbox.Get<IdTokens>().Verify(host.Await(() => TokenAsync(false)))!;
        Assert.Equal(google.UserId, token.Identities[AuthProviders.Google]);

        Assert.True(host.Await(SignOutAsync));
        // A second guest tries to link the same Google account. It belongs to the first user, so
        // linking fails with 10, and this guest has no Google link to remove, which fails with 16.
        host.Await(SignInAnonymouslyAsync);
        Assert.Equal(10, Assert.Throws<VaroFirebaseAuthAlreadyLinkedException>(
            () => host.Await(() => LinkWithCredentialAsync(credential))).ErrorCode);
        Assert.Equal(16, Assert.Throws<VaroFirebaseAuthNoSuchProviderException>(
            () => host.Await(() => UnlinkAsync(AuthProviders.Google))).ErrorCode);

        // Signing in with the credential, unlike linking it, switches from the second guest to the
        // user who owns the link.
        Assert.Equal(owner, host.Await(() => SignInWithCredentialAsync(credential)).UserId);
        host.Await(() => UnlinkAsync(AuthProviders.Google));
        Assert.Empty(ProviderIds);
    }

    [Fact]
    public void The_google_chooser_can_be_dismissed_or_failed_and_its_choice_lasts_until_the_logout()
    {
        using var host = new PlatformRun();
        // Started without waiting, because the sheet has to be open before it can be dismissed.
        var dismissed = VaroGoogle.LoginAsync();
        host.Until(() => Sheet.Top is not null);
        host.Back();
        // The sheet used up the back press, so it isn't passed on to the game.
        Assert.False(host.Host.Keyboard.BackPressed);
        Assert.Throws<VaroCancelException>(() => host.Await(() => dismissed));
        Assert.Equal(GoogleSignInStatus.InternalError,
            Assert.Throws<VaroGoogleException>(() => host.Answer(VaroGoogle.LoginAsync, "Make it fail")).Status);
        Assert.False(VaroGoogle.IsLoggedIn);

        var robin = host.Answer(VaroGoogle.LoginAsync, Robin).UserId;
        host.Restart();
        // No button is pressed here: the choice made before the restart is used again. Only after
        // the logout does the chooser come back and let Wren be picked.
        Assert.Equal(robin, host.Await(VaroGoogle.LoginAsync).UserId);
        host.Await(VaroGoogle.LogoutAsync);
        Assert.False(VaroGoogle.IsLoggedIn);
        Assert.NotEqual(robin, host.Answer(VaroGoogle.LoginAsync, Wren).UserId);
        Assert.Null(Sheet.Top);
    }

    [Fact]
    public void Apples_page_yields_a_credential_that_holds_only_with_its_nonce()
    {
        using var host = new PlatformRun();
        // The simulated platform offers no native Apple sign-in, so the rest of the test goes
        // through the web page.
        Assert.Equal("Unsupported platform", Assert.Throws<VaroAppleException>(() => host.Await(VaroApple.LoginAsync)).Message);
        Assert.Throws<VaroCancelException>(() => host.Answer(VaroAppleWithWeb.LoginAsync, "Cancel"));
        Assert.Equal("Apple login error, simulated_failure",
            Assert.Throws<VaroAppleException>(() => host.Answer(VaroAppleWithWeb.LoginAsync, "Make it fail")).Message);

        var apple = host.Answer(VaroAppleWithWeb.LoginAsync, Wren);
        Assert.Equal(("apple-wren", "Wren Tester", true), (apple.User, apple.Name, VaroApple.IsLoggedIn));
        // The nonce is the only thing that differs between the two attempts, so the refusal must
        // come from it.
        Assert.Throws<VaroFirebaseAuthException>(() => SignInWith("another nonce"));
        Assert.True(SignInWith(apple.RawNonce).IsApple());
        host.OtherSecrets.AddRange(apple.Token, apple.AuthorizationCode!, apple.RawNonce);

        IAuthUser SignInWith(string nonce) =>
            host.Await(() => SignInWithCredentialAsync(AuthCredential.Apple(apple.Token, nonce, apple.AuthorizationCode)));
    }

    [Fact]
    public void An_apple_answer_to_another_request_is_refused()
    {
        // Redirects straight to the success address with a token, but with a state that isn't the
        // one the client sent, so the answer can't be matched to its request.
        using var server =
            new ScriptedServer().Then(302, "", "Location: varo://success?state=other&id_token=a.eyJzdWIiOiJ4In0.c");
        using var host = new PlatformRun();
        // Has to be set before the login, which then opens the scripted server instead of the
        // sandbox.
        VaroAppleSetup.WebOrigin = server.Origin;
        Assert.Throws<VaroAppleException>(() => host.Await(VaroAppleWithWeb.LoginAsync));
        Assert.False(VaroApple.IsLoggedIn);
    }

    /// <summary>
    /// The quick login counts only in the Authorized state. There a missing token is accepted,
    /// while a missing code, no Apple ID or a failure leads on to the full login. A cancellation
    /// ends the sign-in without trying the full one, which the null user stands for.
    /// </summary>
    [Theory]
    [InlineData(AppleCredentialState.Authorized, "answers", "quick")]
    [InlineData(AppleCredentialState.Authorized, "answers without a token", "quick")]
    [InlineData(AppleCredentialState.Authorized, "answers without a code", "full")]
    [InlineData(AppleCredentialState.Authorized, "offers no Apple ID", "full")]
    [InlineData(AppleCredentialState.Authorized, "fails", "full")]
    [InlineData(AppleCredentialState.Authorized, "is cancelled", null)]
    [InlineData(AppleCredentialState.Revoked, "answers", "full")]
    [InlineData(AppleCredentialState.NotFound, "answers", "full")]
    [InlineData(AppleCredentialState.Transferred, "answers", "full")]
    public void Every_credential_state_ends_the_native_apple_sign_in(AppleCredentialState state, string quick, string? user)
    {
        using var host = Phone.Bare();
        host.Host.Provide<IAppleSignIn>(new NativeApple(state, quick));
        // Gives the sign-in an earlier user whose credential state it can ask for. After a
        // cancellation this id has to be unchanged.
        VaroAppleData.AppleUserId = "earlier";
        if (user is null)
            Assert.Throws<VaroCancelException>(() => host.Await(VaroApple.LoginAsync));
        else
            Assert.Equal(user, host.Await(VaroApple.LoginAsync).User);
        Assert.Equal(user ?? "earlier", VaroAppleData.AppleUserId);
        // The sign-in has to remove its helper component however it ends.
        Assert.Empty(VaroComponentFactory.HostObject.Components);
    }

    /// <summary>
    /// Serves as both the factory and its one session. Callbacks are queued and run from Update,
    /// one per call, so an answer never arrives inside the request that asked for it, and the
    /// sign-in gets none unless it keeps calling Update.
    /// </summary>
    sealed class NativeApple(AppleCredentialState state, string quick) : IAppleSignIn, IAppleSession
    {
        readonly Queue<Action> _answers = [];

        public event Action<string>? CredentialsRevoked { add { } remove { } }

        public bool IsSupported => true;

        public IAppleSession CreateSession() => this;

        public void Update()
        {
            if (_answers.TryDequeue(out var answer))
                answer();
        }

        /// <summary>
        /// Answers with the state of the test case whatever user is asked for, and never reports a
        /// failure.
        /// </summary>
        public void GetCredentialState(string userId, Action<AppleCredentialState> answered, Action<AppleError> failed) =>
            _answers.Enqueue(() => answered(state));

        /// <summary>
        /// Picks the outcome by the text of the test case. Text that matches no case counts as a
        /// cancellation, so a misspelt one would end up there too.
        /// </summary>
        public void QuickLogin(string hashedNonce, Action<AppleIdCredential?> answered, Action<AppleError> failed) =>
            _answers.Enqueue(quick switch
            {
                "answers" => () => answered(User("quick")),
                "answers without a token" => () => answered(User("quick") with { IdentityToken = null }),
                "answers without a code" => () => answered(User("quick") with { AuthorizationCode = null }),
                "offers no Apple ID" => () => answered(null),
                "fails" => () => failed(new(AppleErrorCode.Failed, "test", "")),
                _ => () => failed(new(AppleErrorCode.Canceled, "test", "")),
            });

        public void Login(
            AppleLoginOptions options, string hashedNonce, Action<AppleIdCredential?> answered, Action<AppleError> failed) =>
            _answers.Enqueue(() => answered(User("full")));

        /// <summary>
        /// The id tells which login supplied the credential, and that is what the test compares.
        /// </summary>
        static AppleIdCredential User(string id) => new(id, null, null, [1], [2]);
    }
}
