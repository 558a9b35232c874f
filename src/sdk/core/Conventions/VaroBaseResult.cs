using System.Text.Json;

namespace Varo;

/// <summary>The base of the SDK's answers and stored records, whose text form is their JSON.</summary>
public abstract class VaroBaseResult
{
    public override string ToString() => JsonSerializer.Serialize(this, GetType(), VaroJsonExtension.Options);
}
