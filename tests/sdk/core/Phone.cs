using Mosk.Desktop;
using Mosk.Platform;
using Mosk.Sandbox;
using Mosk.Simulator;
using Varo;

namespace Mosk.Tests.Sdk.Core;

/// <summary>Hosts for the SDK's foundation, logging at Debug level.</summary>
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

    /// <summary>The stand-ins and the sandbox, as the game has them.</summary>
    public static TestHost Wired() => new(host =>
    {
        Wiring.ProvideServices(host, new Settings());
        VaroLogger.LogLevel = VaroLogger.Level.Debug;
    });

    public static SandboxServer Sandbox(this TestHost host) => host.Host.Service<SandboxServer>();

    /// <summary>Starts something that shows a sheet, clicks a button of it and waits for the outcome.</summary>
    public static T Choosing<T>(this TestHost host, string button, Func<Task<T>> start)
    {
        var task = start();
        host.ClickOnSheet(button);
        return host.Await(() => task);
    }

    public static void ClickOnSheet(this TestHost host, string button)
    {
        host.Until(() => Sheet.Top?.Buttons.Contains(button) == true);
        host.Advance(0.4);
        host.Click(button);
    }
}
