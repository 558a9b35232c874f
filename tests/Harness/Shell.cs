using Cindra;
using Mosk.Desktop;
using Mosk.GameMode;

namespace Mosk.Harness;

/// <summary>The game's scene with its tables, but with no start-up and no player: a stage for one view or one widget.</summary>
public static class Shell
{
    /// <param name="options">Its boot hook runs before the scene is built.</param>
    /// <param name="modes">Null means modes that do nothing.</param>
    public static TestHost Start(TestHostOptions? options = null, Func<eGAME_MODE, GameModeBase?>? modes = null) =>
        new((options ?? new()) with
        {
            Boot = host =>
            {
                Wiring.ProvideGameServices(host, new Settings());
                options?.Boot?.Invoke(host);
                GameScene.Build(modes ?? (mode => new GameModeBase(mode)));
                foreach (var sheet in (string[])["items", "object_list", "shop"])
                    TableManager.Instance.Append(sheet, host.Assets.ReadText($"tables/{sheet}.json")!);
            },
        });
}
