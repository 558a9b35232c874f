using Mosk.Platform;

namespace Varo.Firebase.Auth;

/// <summary>A failure of the authentication service.</summary>
public class VaroFirebaseAuthException : VaroException
{
    public VaroFirebaseAuthException(string message) : base(message) { }

    public VaroFirebaseAuthException(Exception cause) : base(cause) => ErrorCode = (cause as AuthException)?.ErrorCode ?? 0;

    public VaroFirebaseAuthException(AggregateException aggregate) : this(aggregate.InnerException() ?? aggregate) { }

    /// <summary>The service's own code; 0 when the cause is not the service's.</summary>
    public int ErrorCode { get; }
}

/// <summary>The provider's account belongs to another user.</summary>
public class VaroFirebaseAuthAlreadyLinkedException : VaroFirebaseAuthException
{
    public VaroFirebaseAuthAlreadyLinkedException(string message) : base(message) { }

    public VaroFirebaseAuthAlreadyLinkedException(Exception cause) : base(cause) { }
}

/// <summary>The user has no account of that provider.</summary>
public class VaroFirebaseAuthNoSuchProviderException : VaroFirebaseAuthException
{
    public VaroFirebaseAuthNoSuchProviderException(string message) : base(message) { }

    public VaroFirebaseAuthNoSuchProviderException(Exception cause) : base(cause) { }
}

public class VaroFirebaseAuthLoginRequireException() : VaroFirebaseAuthException("Login required.");
