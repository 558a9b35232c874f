/*
 * Reports a failed Apple sign-in; Error is null unless an AppleError caused it.
 */
using Mosk.Platform;

namespace Varo.Apple;

/// <summary>A failed Apple sign-in.</summary>
public class VaroAppleException : VaroException
{
    public VaroAppleException(string message) : base(message) { }

    public VaroAppleException(AppleError error) : base(error.ToString()) => Error = error;

    public AppleError? Error { get; }
}
