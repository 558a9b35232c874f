using Mosk.Sandbox;
using Mosk.System;
using Mosk.UI;
using static Mosk.System.DataBridge.Environment;

namespace Mosk.Dev;

static class SplashShots
{
    /// <summary>The title while it waits, loads and has finished.</summary>
    [Shots]
    static void Splash(Studio studio)
    {
        using var game = new Play(studio.Play);
        studio.Take(game, "splash", settleSeconds: 1.5);
        game.Click(Vector2.Zero);
        game.Until(() => game.Splash.State == SplashWindow.eState.LoginProcess);
        studio.Take(game, "splash-loading", settleSeconds: 0.5);
        game.AwaitMessage();
        studio.Take(game, "splash-notice");
    }

    [Shots]
    static void Maintenance(Studio studio) =>
        TakeFirstStart(studio, "splash-maintenance", settings => settings.Faults.Maintenance = true, _ => { });

    /// <summary>A start on a saved game that this computer cannot read, kept here alone and also on the server.</summary>
    [Shots]
    static void UnreadableRecord(Studio studio)
    {
        foreach (var (location, name) in new[] { (Local, "splash-unreadable"), (Both, "splash-unreadable-server") })
        {
            TakeStartOn(studio, name, location, "could not be read", game => game.StoredRecord = "{",
                game => game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Load", ErrorCode = "3025" }));
        }
    }

    /// <summary>A start on a damaged saved game, which the server's copy replaces once its bytes are kept.</summary>
    [Shots]
    static void RecordSetAside(Studio studio) =>
        TakeStartOn(studio, "splash-set-aside", Both, error: null, game => game.StoredRecord = "{", _ => { });

    /// <summary>
    /// A start on a saved game that the tables cannot load, kept here and on the server alone, and on a damaged one whose
    /// place the server's copy took.
    /// </summary>
    [Shots]
    static void UnloadableRecord(Studio studio)
    {
        foreach (var (location, name) in new[] { (Local, "splash-unloadable"), (Server, "splash-unloadable-server") })
        {
            TakeStartOn(studio, name, location, "energy_charge_max", _ => { },
                game => game.ServeTablesWithout("energy_charge_max"));
        }
        TakeStartOn(studio, "splash-unloadable-kept-aside", Both, "energy_charge_max", game => game.StoredRecord = "{",
            game => game.ServeTablesWithout("energy_charge_max"));
    }

    /// <summary>A first start whose new game the tables cannot make.</summary>
    [Shots]
    static void NewGameFailed(Studio studio) =>
        TakeFirstStart(studio, "splash-new-game-failed", settings => settings.Game.DataLocation = Local, game =>
        {
            game.ServeTablesWithout("energy_charge_max");
            game.Log.Expect("energy_charge_max");
        });

    /// <summary>A start whose login comes through, while the server refuses the change that the last session left unsaved.</summary>
    [Shots]
    static void ChangeUnsent(Studio studio)
    {
        using var game = new Play(studio.Play with { Configure = settings => settings.Game.DataLocation = Server });
        game.StartUp();
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Save", Times = 1, ErrorCode = "1004" });
        game.Player.AddUniqueEvent("unsent");
        game.AwaitMessage();
        game.Sandbox.Faults.Add(new CallFault { Path = "/api.Data/Save", ErrorCode = "3025" });
        game.CloseMessage();
        game.AwaitMessage();
        studio.Take(game, "splash-change-unsent");
    }

    /// <summary>The source of content/art/launch.jpg: the title without anything that moves or is translated.</summary>
    [Shots]
    static void LaunchPicture(Studio studio)
    {
        using var game = new Play(studio.Play);
        foreach (var graphic in game.Scene.FindAll<Graphic>().Where(graphic => graphic is Label or Particles))
            graphic.Enabled = false;
        studio.Take(game, "launch", settleSeconds: 0);
    }

    /// <summary>Takes the first message of a first start, with settings and a trouble of its own.</summary>
    static void TakeFirstStart(Studio studio, string name, Action<Desktop.Settings> configure, Action<Play> trouble)
    {
        using var game = new Play(studio.Play with { Configure = configure });
        trouble(game);
        game.RunSplash();
        studio.Take(game, name);
    }

    /// <summary>
    /// Saves a game and spoils it, starts it again with a trouble of its own, and takes the first message of that start.
    /// </summary>
    static void TakeStartOn(
        Studio studio, string name, DataBridge.Environment location, string? error, Action<Play> spoil, Action<Play> trouble)
    {
        using var game = new Play(studio.Play with { Configure = settings => settings.Game.DataLocation = location });
        if (error is not null)
            game.Log.Expect(error);
        game.StartUp();
        game.Await(game.Player.SaveAsync);
        spoil(game);
        game.Restart();
        trouble(game);
        game.RunSplash();
        studio.Take(game, name);
    }
}
