using Mosk.Platform;

namespace Varo.Iap;

/// <summary>Takes the store's deliveries and refusals, and hands them to the purchase that waits for them.</summary>
abstract class VaroIapCallback(IAppStore module) : VaroIapInit(module)
{
    /// <summary>The one purchase that waits for the store's answer.</summary>
    protected sealed class WaitingPurchase(string productId)
        : TaskCompletionSource<StoreProduct>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public string ProductId { get; } = productId;
    }

    /// <summary>The ids that the store delivered in this run and that are not yet confirmed.</summary>
    protected readonly HashSet<string> pendingPurchaseProducts = [];

    protected WaitingPurchase? purchaseSource;

    public override DeliveryAnswer ProcessPurchase(StoreProduct product)
    {
        var id = product.Definition.Id;
        VaroLogger.Debug("[Iap] ProcessPurchase, product: " + id);
        pendingPurchaseProducts.Add(id);
        if (product.HasReceipt && VaroIapPendingProduct.Get(ModuleName, id) is null)
        {
            // The store outlives a wipe of the preferences. Without an entry, what was paid for could never be handed over.
            VaroIapPendingProduct.SetPayload(ModuleName, id, product.Definition.Type, payload: null);
        }

        if (GooglePlayStoreExtensions?.IsDeferred(product) == true)
        {
            VaroLogger.Info($"Process Purchase of {id} is deferred");
        }
        else
        {
            WaitingFor(id)?.TrySetResult(product);
        }

        return DeliveryAnswer.Pending;
    }

    public override void OnPurchaseFailed(StoreProduct product, PurchaseRefusal reason)
    {
        VaroLogger.Warn($"[Iap] OnPurchaseFailed, product: {product.Definition.Id}, reason: {reason}");
        Fail(product, reason, null);
    }

    public override void OnPurchaseFailed(StoreProduct product, PurchaseRefusal reason, string? message)
    {
        VaroLogger.Warn($"[Iap] OnPurchaseFailed, product: {product.Definition.Id}, reason: {reason}, message: {message}");
        Fail(product, reason, message);
    }

    /// <summary>The product, if the store holds a delivered and unconfirmed purchase of it.</summary>
    protected StoreProduct? FindDelivered(string productId) =>
        StoreController?.Find(productId) is { HasReceipt: true } product && pendingPurchaseProducts.Contains(productId)
            ? product
            : null;

    void Fail(StoreProduct product, PurchaseRefusal reason, string? message)
    {
        var id = product.Definition.Id;
        var failure = VaroIapUtil.BuildPurchaseException(reason, product, message);
        if (failure is VaroCancelException && FindDelivered(id) is null)
        {
            VaroIapPendingProduct.Remove(ModuleName, id);
        }

        WaitingFor(id)?.TrySetException(failure);
    }

    // The store may speak of any product at any time; an old purchase of another one must not pass for this one.
    WaitingPurchase? WaitingFor(string productId) => purchaseSource?.ProductId == productId ? purchaseSource : null;
}
