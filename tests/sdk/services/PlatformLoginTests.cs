/*
 * Takes guest, Google and Apple accounts through login, linking, unlinking, leaving and logout
 * against the sandbox platform. Init readies the SDK for a run, Await works until a call is done,
 * and Answer also presses the named buttons on the sheets that come up. The session lives in the
 * static PlenkSdk.Auth and VaroFirebaseAuth, so the tests read it there after each step;
 * RestartAndInit shows what of it outlasts the program. Faults set on the sandbox make chosen
 * calls fail.
 */
using Mosk.Platform;
using Mosk.Sandbox;
using Varo;
using Varo.Firebase.Auth;
using Varo.Http;
using Varo.Plenk;
using Varo.Plenk.Auth.Firebase;
using Varo.Plenk.Auth.Firebase.Apple;
using Varo.Plenk.Auth.Firebase.Google;
using Varo.Plenk.Error;
using Varo.Plenk.Result;
using Varo.Plenk.Service;

namespace Mosk.Tests.Sdk.Services;

public class PlatformLoginTests
{
    const string Robin = "Continue as Robin Tester";

    /// <summary>
    /// A property and not a field, so that after a restart the current PlenkSdk.Auth is read again.
    /// </summary>
    static PlenkAuth Auth => PlenkSdk.Auth;

    static Task<PlenkAuthFirebaseLoginResult> LogIn(string provider) =>
        provider == "google" ? Auth.LoginByFirebaseGoogleAsync() : Auth.LoginByFirebaseAppleAsync();

    static Task<PlenkAuthFirebaseLoginResult> Link(string provider) =>
        provider == "google" ? Auth.LinkFirebaseGoogleAsync() : Auth.LinkFirebaseAppleAsync();

    [Fact]
    public void A_guest_comes_back_as_the_same_member_until_logging_out()
    {
        using var run = new PlatformRun().Init();
        Assert.Throws<PlenkLoginRequiredException>(() => run.Await(Auth.AutoLoginByFirebaseAsync));
        var guest = run.LogInAsGuest();
        // Kept for the comparison after the logout, which has to give the device a new udid.
        var udid = Auth.Udid;
        Assert.Equal("GUEST", guest.Member.RegPath);
        Assert.DoesNotContain(guest.AccessToken, guest.ToString());
        Assert.DoesNotContain("access_token", run.CallsTo("/login").Single().Keys);
        Assert.Equal(guest.AccessToken, run.CallsTo("/members/analytics").Single()["access_token"]);

        run.RestartAndInit();
        Assert.Equal(guest.Member.MemberId, run.Await(Auth.AutoLoginByFirebaseAsync).Member.MemberId);
        // Without a logout, even an explicit guest login leads back to the same member; after the
        // logout below it creates another.
        Assert.Equal(guest.Member.MemberId, run.LogInAsGuest().Member.MemberId);

        run.Await(Auth.LogoutByFirebaseAsync);
        Assert.True(Auth is { IsLogin: false, AccessToken: null } && Auth.Udid != udid && !VaroFirebaseAuth.IsLoggedIn);
        // Logging out also has to end the token on the platform, beyond forgetting it on the
        // device.
        Assert.Null(run.Sandbox.Get<PlatformMembers>().FindByToken(guest.AccessToken));
        Assert.NotEqual(guest.Member.MemberId, run.LogInAsGuest().Member.MemberId);
    }

    [Theory]
    [InlineData("google")]
    [InlineData("apple")]
    public void A_linked_account_leads_back_to_its_member_and_cannot_be_linked_to_another(string provider)
    {
        using var run = new PlatformRun().Init();
        var owner = run.LogInAsGuest().Member.MemberId;
        var linked = run.Answer(() => Link(provider), Robin).Member;
        Assert.Equal((owner, $"FIREBASE_{provider}", false), (linked.MemberId, linked.RegPath, linked.IsGuestLogin));

        // The first member is no longer a guest, so this guest login yields a different one. The
        // conflict below depends on that.
        var stranger = run.LogInAsGuest().Member.MemberId;
        var conflict = Assert.Throws<PlenkFirebaseAuthLinkConflictException>(() => run.Answer(() => Link(provider), Robin));
        Assert.Equal(owner.ToString(), conflict.ConflictInfo?.MemberId);
        Assert.Throws<VaroCancelException>(() => run.Answer(() => LogIn(provider), "Cancel"));
        // Neither the conflict nor the cancelled login may have replaced the stranger's session.
        Assert.Equal(stranger, Auth.LoggedMember?.MemberId);

        Assert.Equal(owner, run.Answer(() => LogIn(provider), Robin).Member.MemberId);
        run.RestartAndInit();
        Assert.Equal(owner, run.Await(Auth.AutoLoginByFirebaseAsync).Member.MemberId);
    }

    [Fact]
    public void Any_provider_but_the_last_can_be_unlinked()
    {
        using var run = new PlatformRun().Init();
        run.Answer(Auth.LoginByFirebaseGoogleAsync, Robin);
        run.Answer(Auth.LinkFirebaseAppleAsync, Robin);

        Assert.True(run.Await(Auth.UnlinkFirebaseGoogleAsync));

        Assert.Throws<PlenkFirebaseAuthUnlinkException>(() => run.Await(Auth.UnlinkFirebaseAppleAsync));
        // The refused unlinking leaves the session usable, and the member now counts as registered
        // through the remaining provider.
        Assert.Equal("FIREBASE_apple", run.Await(Auth.AutoLoginByFirebaseAsync).Member.RegPath);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(7, true)]
    public void Leaving_ends_the_session_and_the_member_once_the_days_of_grace_are_over(int days, bool canReturn)
    {
        using var run = new PlatformRun().Init();
        var member = run.Answer(Auth.LoginByFirebaseAppleAsync, Robin).Member.MemberId;
        // Times = 1 fails just the first attempt, which must leave the member logged in; the
        // second then goes through. Both ask for the Apple account again, hence Answer.
        run.Sandbox.Faults.Add(new CallFault { Path = "/api/members/leave", HttpStatus = 500, Times = 1 });
        Assert.Throws<VaroHttpException>(() => run.Answer(() => Auth.LeaveByFirebaseAsync(days), Robin));
        Assert.True(Auth.IsLogin);

        var left = run.Answer(() => Auth.LeaveByFirebaseAsync(days), Robin);

        Assert.True(left is { Leave.Status: "LEAVE", RevokeApple: not null });
        Assert.False(Auth.IsLogin || VaroFirebaseAuth.IsLoggedIn);
        // With 0 days the same account gets a new member, with 7 days the old one returns.
        Assert.Equal(canReturn, member == run.Answer(Auth.LoginByFirebaseAppleAsync, Robin).Member.MemberId);
    }

    [Fact]
    public void A_failed_login_keeps_the_session_and_a_logout_needs_neither_network_nor_provider()
    {
        using var run = new PlatformRun().Init();
        // The analytics call that follows a login is lost here, yet the login must still succeed
        // and yield a token.
        run.Sandbox.Faults.Add(new CallFault { Path = "/api/members/analytics", Drop = true });
        var token = run.Answer(Auth.LoginByFirebaseGoogleAsync, Robin).AccessToken;

        PlenkSettings.AppSecret = "not-the-secret";
        var refusal = Assert.Throws<PlenkApiException>(() => run.Await(Auth.AutoLoginByFirebaseAsync));
        // The platform's refusal with 403 must not cost the user the session: the token from
        // before is still in place.
        Assert.Equal((403, token), (refusal.ResponseCode, Auth.AccessToken));

        run.Restart();
        // Provided between Restart and Init, so that the SDK starts up with the broken provider.
        run.Host.Provide<IGoogleSignIn>(new BrokenGoogleSignIn());
        // Init runs first, with the network still there; only then is the sandbox taken offline.
        run.Init().Sandbox.Faults.Offline = true;
        run.Await(Auth.LogoutByFirebaseAsync);
        Assert.False(Auth.IsLogin || VaroFirebaseAuth.IsLoggedIn);
        Assert.True(run.Log.Has("[Firebase] Provider logout"));
    }

    [Fact]
    public void A_success_without_token_or_member_stores_nothing()
    {
        using var run = new PlatformRun().Init();
        var token = run.LogInAsGuest().AccessToken;

        // The routine call answers a success of another shape.
        Assert.Throws<PlenkException>(() => run.Await(() =>
            PlenkAuthService.LoginAsync<PlenkAuthFirebaseLoginResult, PlenkAuthMemberResult>(
                $"/api/routine/{PlenkSettings.AppId}", "GUEST", PlenkAuthFirebase.PackageInfo, null)));

        // The answer counts as a success but brings neither token nor member, so LoginAsync has to
        // throw before it replaces the guest's session.
        Assert.Equal(token, Auth.AccessToken);
    }

    [Theory]
    [InlineData("/api/accounts/v3/firebase/login", "provider_jwt", "forged.id.token")]
    [InlineData("/api/accounts/v3/firebase/autologin", "udid", "another-device")]
    public void The_platform_believes_no_user_id_without_proof(string path, string field, string value)
    {
        using var run = new PlatformRun().Init();
        run.Answer(Auth.LoginByFirebaseGoogleAsync, Robin);
        // Rebuilds the form of the real login from the recorded call, keeping the fields with an
        // underscore in their name and the udid.
        var form = run.CallsTo("/login").Single().Where(each => each.Key.Contains('_') || each.Key == "udid")
            .ToDictionary(each => each.Key, each => (object?)each.Value);
        // The unchanged form has to be accepted first. That way the 401 below can only come from
        // the single field altered in between.
        run.Await(() => PlenkSdk.Http.Post<PlenkAuthFirebaseLoginResult>(path, form));

        form[field] = value;

        var refusal = Assert.Throws<PlenkApiException>(
            () => run.Await(() => PlenkSdk.Http.Post<PlenkAuthFirebaseLoginResult>(path, form)));
        Assert.Equal(401, refusal.ResponseCode);
    }

    /// <summary>
    /// Fails in both ways a caller can meet: the sign-in methods return a faulted task, while
    /// SignOut and Disconnect throw at once.
    /// </summary>
    sealed class BrokenGoogleSignIn : IGoogleSignIn
    {
        public GoogleSignInOptions? Configuration { get; set; }
        public bool DebugLogging { get; set; }

        public Task<GoogleUser> SignInSilentlyAsync() => Task.FromException<GoogleUser>(new IOException());

        public Task<GoogleUser> SignInAsync() => SignInSilentlyAsync();

        public void SignOut() => throw new IOException();

        public void Disconnect() => SignOut();
    }
}
