using Drask.Common.Network;

namespace Drask.Common;

// Logging in and out, linking, and the take-over by password. A login that answers nothing changes nothing.
public partial class GrpcClientTest
{
    const int DaysUntilDeletion = 1;

    string plenkIdToken = "-1", userID = "";

    public async Task LoginAsync(CancellationToken ct = default)
    {
        if (!await DraskHelper.AutoLoginByFirebaseAsync())
        {
            tr_LoginTypeBox.SetActive(true);
            btn_TapToStart.Node.SetActive(false);
            return;
        }
        if (DraskHelper.plenkLoginInfo is not { } platform)
            return;
        if (Net.IsMobile)
            plenkIdToken = platform.plenk_AccToken;

        var login = await Api.Auth.LoginAsync(DraskHelper.firebaseIdToken, DraskHelper.firebaseCustomToken, plenkIdToken, ct)
            .Answer();
        ShowUser(userID = login.UserPublic.PublicUserId);
        Api.SetAuthToken(login.GameAuthToken);
        await UpdateServerMoneyData(ct);
        btn_TapToStart.Node.SetActive(false);
        inGameWindow.SetActive(true);
    }

    public async Task GuestLoginAsync(CancellationToken ct = default)
    {
        if (await DraskHelper.FirebaseAuthGuestLoginAsync(ct) is { AuthLoginResponse: { } login })
            EnterAs(login.UserPublic.PublicUserId);
    }

    public async Task GoogleLoginAsync(CancellationToken ct = default) =>
        Enter(await DraskHelper.FirebaseAuthGoogleLoginAsync(ct));

    public async Task AppleLoginAsync(CancellationToken ct = default) =>
        Enter(await DraskHelper.FirebaseAuthAppleLoginAsync(ct));

    public void LogoutAsync()
    {
        DraskHelper.FirebaseAuthLogout();
        tr_LoginTypeBox.SetActive(true);
    }

    public async Task AccountDeleteAsync(CancellationToken ct = default)
    {
        if (!await DraskHelper.FirebaseAuthLeave(DaysUntilDeletion, ct))
            popupManager.ShowPopup("Account information is missing.", "Error");
    }

    /// <summary>Leaves only the Google login, which links or takes over the account that is signed in.</summary>
    public void OnClickAccountLink()
    {
        btn_LoginFirebaseGuest.Node.SetActive(false);
        btn_LoginFirebaseApple.Node.SetActive(false);
        btn_LoginFirebaseGoogle.Node.SetActive(true);
        tr_LoginTypeBox.SetActive(true);
    }

    public async Task UnlinkAccountAsync(CancellationToken ct = default)
    {
        switch (DraskHelper.plenkLoginInfo)
        {
            case null:
                Log.Error("로그인하지 않았음.");
                popupManager.ShowPopup("Not Login", "Error");
                break;
            case { plenk_Member.RegPath: "GUEST" }:
                Log.Error("연결된 플랫폼이 없습니다.");
                popupManager.ShowPopup("There are no linked accounts.", "Error");
                break;
            case { plenk_Member.RegPath: "FIREBASE_google" }:
                await DraskHelper.UnlinkFirebaseGoogleAsync();
                break;
            case { plenk_Member.RegPath: "FIREBASE_apple" }:
                await DraskHelper.UnlinkFirebaseAppleAsync();
                break;
        }
    }

    public Task TestMigrationSetPassword() => DraskHelper.SetPasswordAsync(testAccount.Password);

    public async Task TestMigrationPassword()
    {
        var result = await DraskHelper.PasswordLoginAsync(testAccount.UserId, testAccount.Password);
        popupManager.ShowPopup($"Logged in as {result.MigrateResponse?.LinkedUserId}", "Response");
    }

    void Enter(DraskHelper.LoginResult? result)
    {
        if (result is not null)
            EnterAs(userID = result.MigrateResponse?.LinkedUserId ?? result.AuthLoginResponse?.UserPublic.PublicUserId ?? userID);
    }

    void EnterAs(string user)
    {
        ShowUser(user);
        tr_LoginTypeBox.SetActive(false);
        inGameWindow.SetActive(true);
    }

    void ShowUser(string user) => text_UID.Text = $"UserID : {user}[{DraskHelper.plenkLoginInfo?.plenk_MemberID}]";
}
