using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using Mosk.Simulator;
using Mosk.System;

namespace Mosk.Harness;

// The player: as the running game has it, as it is stored, and as it is reported.
partial class Play
{
    public PlayerData Player => PlayerData.Instance;

    public string UserId => Drask.LoginManager.Instance.GetUserID() ?? Fixture.UserId;

    /// <summary>The text that the local store holds for the player, logged in or not.</summary>
    [DisallowNull]
    public string? StoredRecord
    {
        get => Host.Saves.Load(DataBridge.GenerateKey(UserId));
        set => Host.Saves.Save(DataBridge.GenerateKey(UserId), value);
    }

    public SavedGame Saved => new(PlayerData.Attribute.Parse(StoredRecord!));

    /// <summary>The attribution events of all starts so far, each as "name key=value key=value".</summary>
    public IEnumerable<string> AttributionEvents =>
        Log.Lines.Where(line => line.StartsWith(LocalAttribution.LogPrefix))
            .Select(line => line[LocalAttribution.LogPrefix.Length..]);

    public int Count(string itemKey) => Player.GetInventory().GetCount(itemKey);

    /// <summary>Makes every write to the save store fail, as a full disk would, or lets them work again.</summary>
    public void SetDiskFull(bool isFull)
    {
        using var database = new SqliteConnection($"Data Source={Host.Database.FilePath};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = isFull
            ? "CREATE TRIGGER full BEFORE INSERT ON saves BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            : "DROP TRIGGER full";
        command.ExecuteNonQuery();
    }
}
