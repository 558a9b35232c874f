using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>As on any Android phone, Apple's sign-in is only to be had on the web.</summary>
public sealed class UnsupportedAppleSignIn : IAppleSignIn
{
    public bool IsSupported => false;

    public IAppleSession CreateSession() => throw new PlatformNotSupportedException("This device has no Sign in with Apple.");
}
