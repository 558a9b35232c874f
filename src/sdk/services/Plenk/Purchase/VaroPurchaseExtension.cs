using Mosk.Platform;
using Varo.Event;
using Varo.Iap;

namespace Varo.Plenk.Purchase;

/// <summary>Store purchases that the platform verifies, each operation timed for analytics.</summary>
public static class VaroPurchaseExtension
{
    public static PackageInfo PackageInfo => new("purchase", PlenkPurchaseSettings.Version);

    public static Task<List<StoreProduct>> GetProductsAsync(
        this PlenkPurchase purchase, IEnumerable<StoreProductSpec> definitions) =>
        Timed(PlenkPurchaseIapEvent.GetProducts, VaroIap.GetProductsAsync(definitions));

    public static Task<PlenkPurchaseResult> PurchaseAsync(
        this PlenkPurchase purchase, string storeInAppId, string? userPayload = null)
    {
        var buying = PlenkPurchaseInternal.PurchaseAsync(
            (definition, memberId) => VaroIap.PurchaseAsync(definition, memberId, userPayload),
            purchase.ConfirmPendingPurchaseAsync, storeInAppId, PackageInfo);
        return Timed(PlenkPurchaseIapEvent.Purchase, buying, storeInAppId);
    }

    /// <summary>The purchases that were paid for and never confirmed.</summary>
    public static Task<List<PlenkPurchaseResult>> GetPendingProductsAsync(this PlenkPurchase purchase) =>
        Timed(PlenkPurchaseIapEvent.GetPadding, PlenkPurchaseInternal.GetPendingProductsAsync(
            VaroIap.GetPendingProductsAsync, purchase.ConfirmPendingPurchaseAsync, PackageInfo));

    /// <summary>Finishes a purchase that was verified in this run. True when both the store and the platform did.</summary>
    public static Task<bool> ConfirmPendingPurchaseAsync(this PlenkPurchase purchase, long payId) =>
        Timed(PlenkPurchaseIapEvent.Confirm,
            PlenkPurchaseInternal.ConfirmPendingPurchaseAsync(payId, VaroIap.ConfirmPendingPurchaseAsync, PackageInfo));

    public static Task<bool> RestoreAsync(this PlenkPurchase purchase) =>
        Timed(PlenkPurchaseIapEvent.IapRestore, VaroIap.RestoreAsync([]));

    static Task<T> Timed<T>(string name, Task<T> work, string? productId = null) =>
        VaroEvent.LogTaskEventAsync(name, work, PlenkPurchaseInternal.EventParameters(PackageInfo, productId));
}
