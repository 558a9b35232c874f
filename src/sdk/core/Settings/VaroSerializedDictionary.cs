namespace Varo;

/// <summary>A map that is stored as two lists of equal length, paired position by position.</summary>
public class VaroSerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keyData = [];
    public List<TValue> valueData = [];

    public void CopyToLists() => (keyData, valueData) = ([.. Keys], [.. Values]);

    /// <summary>A repeated key ends with its last value.</summary>
    public void CopyFromLists()
    {
        Clear();
        foreach (var (key, value) in keyData.Zip(valueData)) this[key] = value;
    }
}

public class VaroStringSerializedDictionary : VaroSerializedDictionary<string, string>;
