using Cindra;
using Drask.Common;
using Mosk.Sandbox;

namespace Mosk.Desktop;

public enum StartScene { Game, Dev }

/// <summary>Puts the program together. The window and the tests both start it through here.</summary>
public static partial class Wiring
{
    public static void Boot(Host host, Settings settings, StartScene scene = StartScene.Game)
    {
        ProvideServices(host, settings);
        OpenScene(host, scene);
    }

    /// <summary>Supplies the settings, the servers and the stand-ins, but opens no scene.</summary>
    public static void ProvideServices(Host host, Settings settings)
    {
        host.Provide(settings);
        var sandbox = ProvideSandbox(host, settings);
        ProvideGameServer(host, settings.Net, sandbox);
        ProvidePhone(host, sandbox);
        ProvideSdkSettings(host, settings, sandbox);
        ProvideGameServices(host, settings);
    }

    public static void OpenScene(Host host, StartScene scene)
    {
        if (scene == StartScene.Dev)
            OpenTestScene(host);
        else
            GameScene.Build();
    }

    static void OpenTestScene(Host host)
    {
        var settings = host.Service<Settings>();
        host.Provide(settings.TestScene);
        var account = new TestSceneAccount(settings.TestAccount.UserId, host.Service<SandboxServer>().TestAccountPassword);
        host.Scene.AddCanvas("Test scene", 0).With(new GrpcClientTest(account));
    }
}
