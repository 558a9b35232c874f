namespace Drask;

/// <summary>
/// One kind of account in the settings: signs in, signs out and deletes. After a change of account the game restarts at the
/// title, whose start-up logs in anew.
/// </summary>
public sealed partial class SocialLoginItem(LoginType loginType, string titleKey) : Component
{
    public LoginType LoginType => loginType;

    /// <summary>Told whenever the item's controls have been set.</summary>
    public Action<LoginType>? RefreshCallback { get; set; }

    public void SetLoginDisplay(bool isLogin)
    {
        login.SetActive(!isLogin);
        logout.SetActive(isLogin);
        RefreshCallback?.Invoke(LoginType);
    }

    public void OnClickLogin() =>
        RunCovered(done => LoginManager.Instance.SocialLogin(LoginType, done), OnShowLoginCompletePopup, OnShowLoginFailedPopup);

    public void OnClickLogout() => RunCovered(
        done => LoginManager.Instance.SocialLogout(LoginType, done),
        OnShowSocialLogoutCompletePopup, OnShowSocialLogoutFailedPopup);

    public void OnClickDeleteAccount()
    {
        CommonPopup.AskToDestroy(
            "setting_social_acct_delete_title", "setting_social_acct_delete_desc", "no_btn", "delete_btn", isConfirmed =>
            {
                if (isConfirmed)
                    DeleteAccount();
            });
    }

    public void OnShowLoginCompletePopup() => Report("setting_social_acct_login", restarts: true);

    public void OnShowLoginFailedPopup() => Report("setting_social_acct_login_failed", restarts: true);

    public void OnShowSocialLogoutCompletePopup() => Report("setting_social_acct_logout", restarts: true);

    public void OnShowSocialLogoutFailedPopup() => Report("setting_social_acct_logout_failed", restarts: false);

    static void DeleteAccount() => RunCovered(
        LoginManager.Instance.DeleteAppleAccount,
        succeeded: () => Report("setting_social_acct_deleted_desc", restarts: true),
        failed: () => Report("setting_social_acct_deleted_acct", restarts: false));

    /// <summary>Keeps the loading overlay up until the operation has answered.</summary>
    static void RunCovered(Action<Action<bool>> start, Action succeeded, Action failed)
    {
        UIManager.Instance.ShowLoading();
        start(isSuccess =>
        {
            UIManager.Instance.HideLoading();

            // A server error may have sent the game to the title meanwhile, and has said so itself.
            if (GameManager.Instance.CurrentMode is not Title)
                (isSuccess ? succeeded : failed)();
        });
    }

    static void Report(string description, bool restarts) => CommonPopup.Tell("setting_account", description, "continue_btn", _ =>
    {
        if (restarts)
            GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
    });
}
