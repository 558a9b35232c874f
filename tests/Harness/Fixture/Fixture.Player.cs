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
}
