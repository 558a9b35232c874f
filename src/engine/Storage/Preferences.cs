/*
 * Keeps an in-memory copy of the keys read or written so far in front of the database table. Reads
 * go through Get, which fills the copy; changes update the copy first and then go to Write, which
 * turns a storage failure into a log line.
 */
using System.Collections.Concurrent;

namespace Mosk.Engine;

/// <summary>Small integers and texts by key. A value that cannot be written is logged and still holds for this run.</summary>
public sealed class Preferences(LocalDatabase database)
{
    readonly ConcurrentDictionary<string, object?> _known = new();

    public bool Has(string key) => Get(key) is not null;
    /// <summary>
    /// SQLite returns integers as long and SetInt stores a long, so one type test covers loaded and
    /// remembered values; a text gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Get(key) is long value ? (int)value : fallback;
    public string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;
    public void SetInt(string key, int value) => Set(key, (long)value);
    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        _known[key] = null;
        Write("DELETE FROM preferences WHERE key = $key", key);
    }

    public void DeleteAll()
    {
        _known.Clear();
        Write("DELETE FROM preferences");
    }

    /// <summary>
    /// An absent key is remembered as null, so asking again runs no query.
    /// </summary>
    object? Get(string key) =>
        _known.GetOrAdd(key, static (key, from) => from.Read("SELECT value FROM preferences WHERE key = $key", key), database);

    void Set(string key, object value)
    {
        _known[key] = value;
        Write("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", key, value);
    }

    void Write(string sql, string? key = null, object? value = null)
    {
        try
        {
            database.Write(sql, key, value);
        }
        catch (StorageException exception)
        {
            Log.Error($"[Preferences] Could not write {key}: {exception.Message}");
        }
    }
}
