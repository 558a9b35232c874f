using Drask.InAppPurchasing;
using Varo;
using Varo.Plenk;
using Varo.Plenk.Purchase;

namespace Drask;

// The store's side of a purchase, through the platform. No log line here carries a receipt or a pay id.
partial class DraskHelper
{
    /// <summary>Buys in the store and has the platform verify it. Never fails.</summary>
    public static async Task<InAppPurchaseResult> PlenkPurchaseAsync(string inAppId)
    {
        try
        {
            return new InAppPurchaseResult(inAppId, await PlenkSdk.Purchase.PurchaseAsync(inAppId), "");
        }
        catch (Exception exception)
        {
            VaroLogger.Error($"PurchaseAsync fail - \n{exception.Message}");
            return new InAppPurchaseResult(inAppId, null, exception.Message);
        }
    }

    public static Task<List<StoreProduct>?> GetProductsAsync(string[] inAppId) => CatchingSdk(
        "GetProductsAsync", () => PlenkSdk.Purchase.GetProductsAsync(inAppId.Select(id => new StoreProductSpec(id))),
        products => $"GetProductsAsync result - {IdsOf(products)}");

    /// <summary>The purchases that were paid for and never confirmed.</summary>
    public static Task<List<PlenkPurchaseResult>?> GetPendingProductsAsync() => CatchingSdk(
        "GetPendingProductsAsync", () => PlenkSdk.Purchase.GetPendingProductsAsync(),
        pending => $"pendingPurchase result: {IdsOf(pending.Select(purchase => purchase.Product))}");

    /// <summary>
    /// At start-up: notes and confirms each pending purchase. It is reported and granted once the record is loaded.
    /// </summary>
    public static async Task ConfirmPendingPurchaseAsync()
    {
        var pending = await GetPendingProductsAsync() ?? throw new InvalidOperationException("No list of pending purchases.");
        foreach (var purchase in pending)
        {
            PurchaseNotes.Add(PurchaseNote.Of(purchase));
            Log.Info($"ConfirmPending Purchase - {await PlenkSdk.Purchase.ConfirmPendingPurchaseAsync(purchase.PayId)}");
        }
    }

    public static Task ConfirmPendingPurchaseAsync(PlenkPurchaseResult result) =>
        PlenkSdk.Purchase.ConfirmPendingPurchaseAsync(result.PayId);

    public static Task<bool> RestoreAsync() =>
        CatchingSdk("RestoreAsync", () => PlenkSdk.Purchase.RestoreAsync(), restored => $"RestoreAsync result: {restored}");

    static string IdsOf(IEnumerable<StoreProduct> products) =>
        $"[{string.Join(", ", products.Select(product => product.Definition.Id))}]";
}
