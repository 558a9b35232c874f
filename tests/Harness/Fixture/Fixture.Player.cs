using Mosk.System;

namespace Mosk.Harness;

partial class Fixture
{
    /// <summary>The id under which a player who has not logged in is saved.</summary>
    public const string UserId = "local_user";

    /// <summary>Puts the fixture's sheets into the current host's tables.</summary>
    public static void LoadTables()
    {
        foreach (var (name, json) in Sheets)
            TableManager.Instance.Append(name, json);
    }

    /// <summary>A new player's record, to adjust and then import or store. The tables must be loaded.</summary>
    public static PlayerData.Attribute NewPlayer() => PlayerData.Attribute.NewPlayer(UserId, null);

    /// <summary>Loads the fixture's tables and the stored record, as the start-up would. False after a failed read.</summary>
    public static bool LoadPlayer(this TestHost host)
    {
        bool? loaded = null;
        LoadTables();
        PlayerData.Instance.Initialize(() => loaded = true, _ => loaded = false);
        host.Until(() => loaded is not null);
        return loaded == true;
    }
}
