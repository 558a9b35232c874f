using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Mosk.Ingame;

namespace Mosk.Dev;

/// <summary>The record of the last player in <c>local.db</c>, read without the game's own code.</summary>
sealed class StoredGame(JsonNode record)
{
    const string User = "(SELECT value FROM saves WHERE key = 'last_user_id')";
    const string SelectRecord = $"SELECT value FROM saves WHERE key = {User} || '_player_data'";
    const string SelectBytes = $"SELECT CAST(value AS BLOB) FROM saves WHERE key = {User} || '_player_data'";

    readonly JsonArray _cells =
        JsonNode.Parse((string?)record["inGamePlayData"] is { Length: > 0 } board ? board : "[]")!.AsArray();

    public int TutorialStep => (int)record["TutorialStep"]!;
    public int Energy => (int)record["LifeSystemAttribute"]!["Count"]!;
    public int Objects => _cells.Count(cell => (string?)cell!["key"] is { Length: > 0 });

    public string? this[int x, int y] => (string?)CellAt(x, y)["key"];

    public int Charges(int x, int y) => (int)CellAt(x, y)["remainGenerateCount"]!;

    /// <summary>Null while there is none.</summary>
    public static StoredGame? Read(string dataFolder)
    {
        using var store = Open(dataFolder, SqliteOpenMode.ReadOnly);
        using var query = store.CreateCommand();
        query.CommandText = SelectRecord;
        return query.ExecuteScalar() is string json ? new StoredGame(JsonNode.Parse(json)!) : null;
    }

    /// <summary>Edits the record, which is then newer than the server's copy.</summary>
    public static void Change(string dataFolder, Action<JsonNode> change)
    {
        using var store = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = store.CreateCommand();
        command.CommandText = SelectRecord;
        var record = JsonNode.Parse((string)command.ExecuteScalar()!)!;
        change(record);
        command.CommandText = $"REPLACE INTO saves VALUES ({User} || '_player_data', $record)";
        command.Parameters.AddWithValue("$record", record.ToJsonString());
        command.ExecuteNonQuery();
    }

    /// <summary>Gives the record's bytes to a harm, which may also take them away.</summary>
    public static void Harm(string dataFolder, Func<byte[], byte[]?> harm)
    {
        using var store = Open(dataFolder, SqliteOpenMode.ReadWrite);
        using var command = store.CreateCommand();
        command.CommandText = SelectBytes;
        if (harm((byte[])command.ExecuteScalar()!) is { } harmed)
        {
            command.CommandText = $"UPDATE saves SET value = CAST($record AS TEXT) WHERE key = {User} || '_player_data'";
            command.Parameters.AddWithValue("$record", harmed);
        }
        else
        {
            command.CommandText = $"DELETE FROM saves WHERE key = {User} || '_player_data'";
        }
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The record's bytes, as they are, also where they make no text. Read from a copy of the store, so that a damaged one
    /// stays untouched; null when the copy cannot be read.
    /// </summary>
    public static byte[]? ReadBytes(string dataFolder)
    {
        var copy = Directory.CreateTempSubdirectory("mosk-store-");
        try
        {
            foreach (var file in Directory.GetFiles(dataFolder, LocalDatabase.FileName + "*"))
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            using var store = Open(copy.FullName, SqliteOpenMode.ReadOnly);
            using var query = store.CreateCommand();
            query.CommandText = SelectBytes;
            return query.ExecuteScalar() as byte[];
        }
        catch (SqliteException)
        {
            return null;
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>Whether the bytes make a JSON text, as every record that the game writes does.</summary>
    public static bool IsText(byte[] record)
    {
        try
        {
            JsonNode.Parse(record);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static SqliteConnection Open(string dataFolder, SqliteOpenMode mode)
    {
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, LocalDatabase.FileName),
            Mode = mode,
            Pooling = false,
        };
        var store = new SqliteConnection(address.ToString());
        store.Open();
        return store;
    }

    JsonNode CellAt(int x, int y) => _cells[y * IngameBoard.BOARD_SIZE_X + x]!;
}
