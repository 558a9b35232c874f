using Mosk.Platform;
using Mosk.Simulator;
using Varo;

namespace Mosk.Tests.Sdk.Core;

/// <summary>A host for the SDK's foundation, logging at Debug level. <see cref="PlatformRun"/> has the sandbox too.</summary>
static class Phone
{
    /// <summary>Only a device: for tests that bring their own server.</summary>
    public static TestHost Bare(params (string Key, string Value)[] settings) => new(host =>
    {
        host.Provide<IDevice>(new SimulatedDevice());
        host.Provide<ICredentialStore>(new ProtectedStore("credentials"));
        host.Provide(new VaroSettings(settings.ToDictionary()));
        VaroLogger.LogLevel = VaroLogger.Level.Debug;
    });
}
