namespace Mosk;

public interface IJsonData
{
    string GetKey();
}

/// <summary>The base of every design-table row. Public fields carry the sheet's column names letter for letter.</summary>
public class JsonDataBase : IJsonData
{
    public virtual string GetKey() => "";

    /// <summary>Runs once, right after the row is stored and while the rest of its sheet may not be.</summary>
    public virtual void Initialize()
    {
    }
}
