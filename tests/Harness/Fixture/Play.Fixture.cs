using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using Mosk.Simulator;
using Mosk.System;

namespace Mosk.Harness;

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

    /// <summary>The attribution events of all starts so far, each as "name key=value key=value".</summary>
    public IEnumerable<string> AttributionEvents =>
        Log.Lines.Where(line => line.StartsWith(LocalAttribution.LogPrefix))
            .Select(line => line[LocalAttribution.LogPrefix.Length..]);

    /// <summary>The game at its title, with the fixture's tables and a new player who is saved locally.</summary>
    /// <param name="adjust">Changes the record before it becomes the player's.</param>
    public static Play OnFixture(Action<PlayerData.Attribute>? adjust = null, PlayOptions? options = null)
    {
        options ??= new PlayOptions();
        var game = new Play(options with
        {
            Configure = settings =>
            {
                settings.Game.DataLocation = DataBridge.Environment.Local;
                options.Configure?.Invoke(settings);
            },
        });
        Fixture.LoadTables();
        var record = Fixture.NewPlayer();
        adjust?.Invoke(record);
        game.Player.Import(record);
        return game;
    }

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
