using System.Globalization;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Mosk.Sandbox;

/// <summary>
/// The sandbox's SQLite database, safe to use from any thread. Statements are interpolated strings whose every hole becomes a
/// bound parameter: <c>db.Execute($"DELETE FROM gifts WHERE id = {id}")</c>.
/// </summary>
public sealed class SandboxDatabase : IDisposable
{
    readonly Lock _gate = new();
    readonly SqliteConnection _connection;
    SqliteTransaction? _transaction;

    internal SandboxDatabase(string path)
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            if (IsDamaged())
                StartOver(path);
            Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs one or more statements and returns the number of rows that they changed.</summary>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    /// <summary>The first column of the first row, or null without one.</summary>
    public string? Text(FormattableString sql) => Run(sql, command => command.ExecuteScalar() as string);

    /// <summary>The first column of the first row, or null without one.</summary>
    public long? Number(FormattableString sql) => Run(sql, command => command.ExecuteScalar() as long?);

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Run(sql, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    });

    /// <summary>Runs the work alone and whole: an exception undoes it. Inside another transaction it joins that one.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            if (_transaction != null)
                return work();

            using var transaction = _transaction = _connection.BeginTransaction();
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                _transaction = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    bool IsDamaged()
    {
        try
        {
            return Text($"PRAGMA quick_check(1)") != "ok";
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            return true;
        }
    }

    // A damaged file would fail every start from now on. Without it the accounts are lost, which the game can outlive.
    void StartOver(string path)
    {
        _connection.Close();
        foreach (var file in new[] { path + "-wal", path + "-shm", path }.Where(File.Exists))
            File.Move(file, file + ".damaged", overwrite: true);
        _connection.Open();
    }

    T Run<T>(FormattableString sql, Func<SqliteCommand, T> run)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            var names = sql.GetArguments()
                .Select(
                    (value, index) => (object)command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names.ToArray());
            return run(command);
        }
    }
}
