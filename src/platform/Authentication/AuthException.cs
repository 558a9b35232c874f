namespace Mosk.Platform;

/// <summary>The authentication service refused a request, or could not be reached.</summary>
public sealed class AuthException(int errorCode, string message) : Exception(message)
{
    public const int Failure = 1;
    public const int CredentialAlreadyInUse = 10;
    public const int NoSuchProvider = 16;

    public int ErrorCode { get; } = errorCode;
}
