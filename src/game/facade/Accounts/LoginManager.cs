namespace Drask;

/// <summary>
/// The login as the rest of the game sees it. Every operation calls back exactly once. After a change of account nothing is
/// saved until the next load, so the caller must lead back to the title.
/// </summary>
public sealed class LoginManager
{
    // The record that every successful login refills, so it also shows a later sign-in.
    PlenkLogin.PlenkLoginResultAttribute? _loginResultAttribute;

    public static LoginManager Instance => Host.Current.State<LoginManager>();

    /// <summary>The start-up's login: as last time if that works, else as a guest.</summary>
    public void Login(Action<bool>? InCallback) => PlenkSDKManager.Instance.Login(result =>
    {
        _loginResultAttribute = result;
        InCallback?.Invoke(result.success);
    });

    /// <summary>Signs a guest in with Google or Apple.</summary>
    public void SocialLogin(LoginType InType, Action<bool>? InCallback)
    {
        if (CheckLogin() == LoginType.Guest)
            PlenkSDKManager.Instance.SocialLogin(InType, InCallback);
        else
            InCallback?.Invoke(false);
    }

    public void SocialLogout(LoginType InType, Action<bool>? InCallback) =>
        PlenkSDKManager.Instance.Logout(() => InCallback?.Invoke(true));

    /// <summary>Deletes the signed-in account, whatever its provider.</summary>
    public void DeleteAppleAccount(Action<bool>? InCallback) => PlenkSDKManager.Instance.DeleteAccount(InCallback);

    public LoginType CheckLogin() => PlenkSDKManager.Instance._plenkLogin.LastLoginType;

    public string? GetUserID() => _loginResultAttribute?.userID;

    public string? GetPlenkMemberID() => _loginResultAttribute?.plenkMemberID;
}
