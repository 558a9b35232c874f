using Cindra;
using Drask;
using Drask.Common;
using Mosk.Sandbox;

namespace Mosk.Desktop;

public enum StartScene { Game, Dev }

/// <summary>Puts the program together. The window and the tests both start it through here.</summary>
public static partial class Wiring
{
    /// <summary>The game's id in the stores, by which the servers know it too.</summary>
    public const string AppIdentifier = "games.mosk.glasshouse";

    public static void Boot(Host host, Settings settings, StartScene scene = StartScene.Game)
    {
        ProvideServices(host, settings);
        OpenScene(host, scene);
    }

    /// <summary>Supplies the settings, the servers and the stand-ins, but opens no scene.</summary>
    public static void ProvideServices(Host host, Settings settings)
    {
        settings.Check();
        host.Provide(settings);
        var catalogue = StoreCatalogue.Read(host.Assets);

        // The servers come first: everything else is told where they are, and at the quit they are the last to go.
        var sandbox = ProvideSandbox(host, settings, DescribeApp(settings, catalogue));

        // The phone that we play.
        ProvideSdkServices(host, sandbox, catalogue);
        ProvideGameServices(host, settings);

        // The two clients between the game and the servers.
        PointApiClient(host, settings.Net, sandbox);
        PointSdk(host, settings, sandbox);
    }

    public static void OpenScene(Host host, StartScene scene)
    {
        if (scene == StartScene.Dev)
            OpenTestScene(host);
        else
            StartGame();
    }

    // The connection to the game server takes a while to open, and needs nothing of the scene.
    static void StartGame()
    {
        PlenkSDKManager.Instance.Warmup();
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
