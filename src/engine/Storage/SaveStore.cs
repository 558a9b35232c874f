namespace Mosk.Engine;

/// <summary>
/// Texts by key that must not be lost. Each call is one transaction and throws <see cref="StorageException"/> on failure.
/// </summary>
public sealed class SaveStore(LocalDatabase database)
{
    /// <returns>Null when nothing is stored under the key.</returns>
    public string? Load(string key) => database.Read("SELECT CAST(value AS TEXT) FROM saves WHERE key = $key", key) as string;

    public void Save(string key, string value)
    {
        using var text = new Utf8Text(value);
        database.Write(
            "INSERT INTO saves VALUES ($key, CAST($value AS TEXT)) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            key, new ArraySegment<byte>(text.Buffer, 0, text.Bytes.Length));
    }

    public void Delete(string key) => database.Write("DELETE FROM saves WHERE key = $key", key);
}
