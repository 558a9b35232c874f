using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Mosk.Engine;

/// <summary>The SQLite file behind <see cref="SaveStore"/> and <see cref="Preferences"/>. Any thread may use it.</summary>
public sealed class LocalDatabase : IDisposable
{
    public const string FileName = "local.db";

    const int WritesPerCheckpoint = 300;

    readonly SqliteConnection _connection;
    readonly Lock _gate = new();
    Task _checkpoint = Task.CompletedTask;
    int _writes;

    internal LocalDatabase(string path)
    {
        FilePath = path;
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(address.ToString());
        try
        {
            _connection.Open();
            // Looked at before anything is written, so that a damaged file stays as it is.
            if (Read("PRAGMA quick_check(1)") is not "ok")
                throw new StorageException("its integrity check failed");
            Read("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                """);
            // Only a net under the checkpoints of the worker thread.
            Read("PRAGMA wal_autocheckpoint = 10000");
            Read("CREATE TABLE IF NOT EXISTS saves (key TEXT PRIMARY KEY, value TEXT NOT NULL)");
            Read("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL)");
        }
        catch (Exception exception) when (exception is SqliteException or StorageException)
        {
            // Closing would otherwise empty the journal into the damaged file, and delete it.
            if (_connection.Handle is { } handle)
                sqlite3_db_config(handle, SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            _connection.Dispose();
            throw new StorageException(exception.Message, exception);
        }
    }

    public string FilePath { get; }

    public void Dispose()
    {
        _checkpoint.GetAwaiter().GetResult();
        lock (_gate)
            _connection.Dispose();
    }

    internal object? Read(string sql, string? key = null) => Execute(sql, key, null);

    internal void Write(string sql, string? key = null, object? value = null) => Write([new Statement(sql, key, value)]);

    /// <summary>Runs the statements in one transaction: all of them are stored, or none.</summary>
    internal void Write(IReadOnlyList<Statement> statements)
    {
        try
        {
            Execute(statements);
        }
        catch (StorageException problem) when (problem.InnerException is SqliteException { SqliteErrorCode: SQLITE_FULL })
        {
            // After a checkpoint the journal starts over in the room that it already has.
            _checkpoint.GetAwaiter().GetResult();
            Read("PRAGMA wal_checkpoint(RESTART)");
            Execute(statements);
        }
        if (Interlocked.Increment(ref _writes) % WritesPerCheckpoint == 0 && _checkpoint.IsCompleted)
            _checkpoint = Task.Run(Checkpoint);
    }

    // Moving the journal into the file waits for the disk. On a connection of its own it holds up no writer.
    void Checkpoint()
    {
        try
        {
            using var connection = new SqliteConnection(_connection.ConnectionString + ";Mode=ReadWrite");
            connection.Open();
            using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", connection);
            command.ExecuteNonQuery();
        }
        catch (SqliteException exception)
        {
            Log.Warn($"[Storage] The journal stays as it is for now: {exception.Message}");
        }
    }

    object? Execute(string sql, string? key, object? value)
    {
        lock (_gate)
        {
            try
            {
                return Execute(new Statement(sql, key, value), null);
            }
            catch (Exception exception) when (exception is SqliteException or InvalidOperationException)
            {
                throw new StorageException(exception.Message, exception);
            }
        }
    }

    void Execute(IReadOnlyList<Statement> statements)
    {
        if (statements is [var single])
        {
            Execute(single.Sql, single.Key, single.Value);
            return;
        }

        lock (_gate)
        {
            try
            {
                using var transaction = _connection.BeginTransaction();
                foreach (var statement in statements)
                    Execute(statement, transaction);
                transaction.Commit();
            }
            catch (Exception exception) when (exception is SqliteException or InvalidOperationException)
            {
                throw new StorageException(exception.Message, exception);
            }
        }
    }

    object? Execute(Statement statement, SqliteTransaction? transaction)
    {
        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = statement.Sql;
        if (statement.Key is not null)
            command.Parameters.AddWithValue("$key", statement.Key);
        if (statement.Value is ArraySegment<byte> bytes)
            command.Parameters.AddWithValue("$value", bytes.Array).Size = bytes.Count;
        else if (statement.Value is not null)
            command.Parameters.AddWithValue("$value", statement.Value);
        return command.ExecuteScalar();
    }

    /// <param name="Value">Bytes given as an <see cref="ArraySegment{T}"/> are bound without a copy.</param>
    internal readonly record struct Statement(string Sql, string? Key = null, object? Value = null);
}
