/*
 * Checks the queue of saved texts: what a load sees while writes wait, in which order they land,
 * and what is left after a failure. Restarting the host then shows what really reached the
 * database, apart from what was held in memory.
 */
using Microsoft.Data.Sqlite;

namespace Mosk.Tests.Engine;

public sealed class SaveStoreTests
{
    [Fact]
    public void Writes_in_turn_are_seen_at_once_land_in_order_and_outlast_a_quit()
    {
        using var test = new TestHost();
        var saves = test.Host.Saves;
        var first = saves.SaveInTurn(("record", "one"), ("notes", "a"));
        // Nobody awaits this write, so the load below must see it while it may still be waiting.
        saves.SaveInTurn(("record", "two")).Forget();
        Assert.Equal(("two", "a"), (saves.Load("record"), saves.Load("notes")));

        // A write made at once comes after those that wait for their turn, never before.
        saves.Save("notes", "b");
        Assert.True(first.IsCompletedSuccessfully);
        // A null text removes the key. The restart has to finish this write before closing.
        saves.SaveInTurn(("record", "three"), ("gone", null)).Forget();
        test.Restart();

        Assert.Equal(("three", "b", null), (test.Host.Saves.Load("record"), test.Host.Saves.Load("notes"),
            test.Host.Saves.Load("gone")));
    }

    [Fact]
    public void Texts_written_together_are_all_stored_or_none_and_a_failure_shows_what_the_disk_holds()
    {
        using var test = new TestHost();
        var saves = test.Host.Saves;
        saves.Save("record", "old");
        Refuse(test.Host.Database.FilePath, "notes");

        var write = saves.SaveInTurn(("record", "new"), ("notes", "x"));
        // Draining finishes the write, so its exception can be read without an await.
        saves.Drain();

        Assert.IsType<StorageException>(write.Exception?.InnerException);
        // "record" itself was not refused, so its old text shows that the pair was undone
        // together.
        Assert.Equal(("old", null), (saves.Load("record"), saves.Load("notes")));
        test.Restart();
        Assert.Equal("old", test.Host.Saves.Load("record"));
    }

    // Another connection adds a rule that makes every write of that key fail, as a full disk would.
    static void Refuse(string file, string key)
    {
        // Without pooling, disposing really closes the file.
        using var database = new SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"CREATE TRIGGER refuse BEFORE INSERT ON saves WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'full'); END";
        command.ExecuteNonQuery();
    }
}
