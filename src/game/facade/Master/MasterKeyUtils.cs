namespace Drask.Master;

public static class MasterKeyUtils
{
    /// <summary>
    /// An array of exactly <paramref name="keyCount"/> elements that begins with the keys. More keys are an error.
    /// </summary>
    public static TKey[] CreateArray<TKey>(IEnumerable<TKey> keys, int keyCount)
    {
        var array = new TKey[keyCount];
        foreach (var (index, key) in keys.Index())
            array[index] = key;
        return array;
    }
}
