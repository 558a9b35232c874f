using Varo.Plenk.Purchase;

namespace Drask.InAppPurchasing;

/// <summary>The outcome of one purchase in the store.</summary>
public sealed class InAppPurchaseResult(string productId, PlenkPurchaseResult? purchaseInfo, string error)
{
    public string ProductId { get; set; } = productId;
    public PlenkPurchaseResult? plenkPurchaseInfo { get; set; } = purchaseInfo;

    /// <summary>The failure's message; empty on success.</summary>
    public string Error { get; set; } = error;

    public bool IsSuccess => plenkPurchaseInfo is not null;
}
