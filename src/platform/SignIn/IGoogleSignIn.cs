namespace Mosk.Platform;

/// <summary>The device's Google accounts. Failures are <see cref="GoogleSignInException"/>s.</summary>
public interface IGoogleSignIn
{
    GoogleSignInOptions? Configuration { get; set; }

    bool DebugLogging { get; set; }

    /// <summary>The account that the device remembers, without showing anything. Fails when there is none.</summary>
    Task<GoogleUser> SignInSilentlyAsync();

    /// <summary>Lets the player choose an account.</summary>
    Task<GoogleUser> SignInAsync();

    void SignOut();

    /// <summary>Withdraws the app's access to the account.</summary>
    void Disconnect();
}

public sealed record GoogleSignInOptions(
    string WebClientId, bool RequestEmail, bool RequestIdToken, bool RequestAuthCode, bool UseGameSignIn);

public sealed record GoogleUser(string UserId, string Email, string IdToken)
{
    // A record would print its token.
    public override string ToString() => "Google user";
}

public enum GoogleSignInStatus
{
    SuccessCached = -1, Success, ApiNotConnected, Canceled, Interrupted, InvalidAccount, Timeout, DeveloperError,
    InternalError, NetworkError, Error,
}

public sealed class GoogleSignInException(GoogleSignInStatus status, string message) : Exception(message)
{
    public GoogleSignInStatus Status { get; } = status;
}
