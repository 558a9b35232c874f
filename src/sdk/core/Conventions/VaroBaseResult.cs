using System.Text.Json;

namespace Varo;

/// <summary>The base of the SDK's answers and stored records.</summary>
public abstract class VaroBaseResult
{
    /// <summary>The whole record, for storing or sending.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, GetType(), VaroJsonExtension.Options);

    /// <summary>The record's JSON with its credentials masked, since this is the form that ends up in logs.</summary>
    public override string ToString() => VaroLogMask.Json(ToJson());
}
