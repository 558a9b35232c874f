/*
 * Gives each Google failure a status: the cause's own, or DeveloperError when there is just a
 * message, as for a missing client id.
 */
using Mosk.Platform;

namespace Varo.Google;

/// <summary>A failed Google sign-in.</summary>
public class VaroGoogleException : VaroException
{
    public VaroGoogleException(string message) : base(message) => Status = GoogleSignInStatus.DeveloperError;

    public VaroGoogleException(GoogleSignInException cause) : base(cause) => Status = cause.Status;

    public GoogleSignInStatus Status { get; }
}
