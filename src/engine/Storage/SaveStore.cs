using System.Buffers;
using System.Text;
using Statement = Mosk.Engine.LocalDatabase.Statement;

namespace Mosk.Engine;

/// <summary>
/// Texts by key that must not be lost. Each write is one transaction and fails with <see cref="StorageException"/>.
/// </summary>
public sealed class SaveStore(LocalDatabase database)
{
    const string Upsert =
        "INSERT INTO saves VALUES ($key, CAST($value AS TEXT)) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    const string Removal = "DELETE FROM saves WHERE key = $key";

    readonly Lock _gate = new();

    // What the store holds or is about to hold, by key, as far as it has been read or written; null where nothing is.
    // Nothing else writes the file while it is open, so a frame that saves needs to read nothing.
    readonly Dictionary<string, string?> _known = [];

    // Never faults: each write's failure goes to the one who asked for it.
    Task _writes = Task.CompletedTask;

    /// <returns>Null when nothing is stored under the key.</returns>
    public string? Load(string key)
    {
        lock (_gate)
        {
            if (_known.TryGetValue(key, out var known))
                return known;
        }

        var text = database.Read("SELECT CAST(value AS TEXT) FROM saves WHERE key = $key", key) as string;
        lock (_gate)
            _known.TryAdd(key, text);
        return text;
    }

    /// <summary>The bytes that the file holds under the key, also where they make no text. Null when nothing is stored.</summary>
    public byte[]? LoadBytes(string key)
    {
        Drain();
        return database.Read("SELECT CAST(value AS BLOB) FROM saves WHERE key = $key", key) as byte[];
    }

    public void Save(string key, string value) => WriteNow(key, value);

    public void Delete(string key) => WriteNow(key, null);

    /// <summary>
    /// Writes on a worker thread, after every write asked for before, so that the disk holds up no frame. Loads see the texts
    /// at once. They are stored together or not at all: the task ends once they are, or fails with
    /// <see cref="StorageException"/>. A null text deletes its key.
    /// </summary>
    public Task SaveInTurn(params (string Key, string? Text)[] texts)
    {
        var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            foreach (var (key, text) in texts)
                _known[key] = text;
            _writes = _writes.ContinueWith(_ => WriteInTurn(texts, written), TaskScheduler.Default);
        }

        return written.Task;
    }

    /// <summary>Waits until every write asked for has ended.</summary>
    public void Drain()
    {
        Task writes;
        lock (_gate)
            writes = _writes;
        writes.GetAwaiter().GetResult();
    }

    void WriteInTurn((string Key, string? Text)[] texts, TaskCompletionSource written)
    {
        try
        {
            Write(texts);
            written.SetResult();
        }
        catch (Exception exception)
        {
            // Loads find what the disk holds, unless a later text for the key is already waiting for its own turn.
            lock (_gate)
            {
                foreach (var (key, text) in texts)
                {
                    if (_known.TryGetValue(key, out var latest) && ReferenceEquals(latest, text))
                        _known.Remove(key);
                }
            }

            written.SetException(exception);
        }
    }

    void WriteNow(string key, string? text)
    {
        Drain();
        lock (_gate)
            _known.Remove(key);
        Write([(key, text)]);
        lock (_gate)
            _known[key] = text;
    }

    // The texts go in as borrowed UTF-8 bytes, so that a long one often leaves no garbage.
    void Write((string Key, string? Text)[] texts)
    {
        var statements = new Statement[texts.Length];
        try
        {
            for (var i = 0; i < texts.Length; i++)
            {
                var (key, text) = texts[i];
                statements[i] = text is null ? new(Removal, key) : new(Upsert, key, Utf8(text));
            }

            database.Write(statements);
        }
        finally
        {
            foreach (var statement in statements)
            {
                if (statement.Value is ArraySegment<byte> { Array: { } buffer })
                    ArrayPool<byte>.Shared.Return(buffer);
            }
        }
    }

    static ArraySegment<byte> Utf8(string text)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        return new ArraySegment<byte>(buffer, 0, Encoding.UTF8.GetBytes(text, buffer));
    }
}
