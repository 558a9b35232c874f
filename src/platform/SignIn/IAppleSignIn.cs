namespace Mosk.Platform;

/// <summary>The system's own Sign in with Apple, where there is one.</summary>
public interface IAppleSignIn
{
    bool IsSupported { get; }

    IAppleSession CreateSession();
}

/// <summary>One conversation with the system. Its callbacks are only ever called from <see cref="Update"/>.</summary>
public interface IAppleSession
{
    event Action<string>? CredentialsRevoked;

    void Update();

    void GetCredentialState(string userId, Action<AppleCredentialState> answered, Action<AppleError> failed);

    /// <summary>Signs in without a dialog. The answer is null when the system offers something other than an Apple ID.</summary>
    void QuickLogin(string hashedNonce, Action<AppleIdCredential?> answered, Action<AppleError> failed);

    void Login(AppleLoginOptions options, string hashedNonce, Action<AppleIdCredential?> answered, Action<AppleError> failed);
}

public enum AppleCredentialState { Revoked, Authorized, NotFound, Transferred }

[Flags]
public enum AppleLoginOptions { FullName = 1, Email = 2 }

public enum AppleErrorCode { Unknown = 1000, Canceled, InvalidResponse, NotHandled, Failed }

public sealed record AppleError(AppleErrorCode Code, string Domain, string Description)
{
    public override string ToString() => $"{Domain} {(int)Code}: {Description}";
}

public sealed record AppleIdCredential(
    string User, string? Email, string? FullName, byte[]? IdentityToken, byte[]? AuthorizationCode);
