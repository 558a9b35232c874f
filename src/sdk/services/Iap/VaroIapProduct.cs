using Mosk.Platform;

namespace Varo.Iap;

/// <summary>A purchase that the store has delivered and that waits for its confirmation.</summary>
public sealed class VaroIapProduct(StoreProduct product, bool isNew, string? payload) : VaroBaseResult
{
    public StoreProduct Product { get; } = product;

    /// <summary>Bought by this very call, rather than found pending.</summary>
    public bool New { get; } = isNew;

    public string? Payload { get; } = payload;
}
