/*
 * Carries out product lookup, purchase, confirmation, restore and subscription checks on top of
 * the connection and callbacks of its base classes. Each operation first awaits
 * InitializeWithDefinitionAsync, so that the store is asked about the products named. A purchase
 * leaves two traces: a saved entry with its payload, written before the store is asked, and an id
 * in pendingPurchaseProducts, added when the store delivers. GetPendingProductsAsync needs both,
 * and ConfirmPendingPurchaseAsync finishes the purchase and removes both.
 */
using Mosk.Platform;

namespace Varo.Iap;

/// <summary>The operations behind <see cref="VaroIap"/>.</summary>
sealed class VaroIapImpl(IAppStore module) : VaroIapCallback(module)
{
    public async Task<List<StoreProduct>> GetProductsAsync(IReadOnlyList<StoreProductSpec> definitions)
    {
        await InitializeWithDefinitionAsync(definitions);
        // An id that the store still does not know after the fetch gives null, and OfType drops
        // it: for a, b, c with b unknown the result is a, c.
        return [.. definitions.Select(each => StoreController?.Find(each.Id)).OfType<StoreProduct>()];
    }

    public async Task<VaroIapProduct> PurchaseAsync(StoreProductSpec definition, string? userId, string? payload)
    {
        await InitializeWithDefinitionAsync([definition]);
        var id = definition.Id;
        VaroLogger.Info("[Iap] PurchaseAsync, " + id);
        // Only one purchase can wait at a time, since the callbacks find it through the single
        // field purchaseSource. Keep any await out of the stretch between this check and the
        // assignment below, or a second call could slip in.
        if (purchaseSource is not null)
        {
            throw new VaroIapException($"Another purchase is in progress, {purchaseSource.ProductId}");
        }

        // Read before SetPayload overwrites it, because the catch and finally blocks need the old
        // payload. Say the entry holds "a" and the call brings "b": the store refuses with
        // DuplicateTransaction, the delivered purchase is found, the payloads differ, so the call
        // throws and the finally block writes "a" back. Had the call brought "a" too, it would
        // return the delivered purchase with New false.
        var earlier = VaroIapPendingProduct.Get(ModuleName, id);
        SetFraudUserId(userId, hash: false);
        VaroLogger.Debug($"[Iap] InitiatePurchase, product: {id}, payload: {payload}");
        purchaseSource = new WaitingPurchase(id);
        try
        {
            // Written first, so that a purchase that is paid for just as the game dies is found at the next start.
            VaroIapPendingProduct.SetPayload(ModuleName, id, definition.Type, payload);
            // StoreController is set here: with one definition the product list cannot be empty,
            // so connecting either worked or threw. The answer arrives through ProcessPurchase or
            // OnPurchaseFailed, which complete purchaseSource.
            StoreController!.Buy(id, payload ?? "");
            var product = await purchaseSource.Task;
            VaroLogger.Info("New Purchase: " + product.Definition.Id);
            return new VaroIapProduct(product, isNew: true, payload);
        }
        catch (VaroIapPurchasePendingException)
        {
            VaroLogger.Info("[Iap] Already purchase product, " + id);
            if (earlier is null || FindDelivered(id) is not { } delivered)
            {
                throw;
            }

            return earlier.Payload == payload
                ? new VaroIapProduct(delivered, isNew: false, earlier.Payload)
                : throw new VaroIapPurchasePendingException(
                    PurchaseRefusal.DuplicateTransaction, delivered, "pending purchase have different user payload.");
        }
        finally
        {
            // Nothing new was bought, so the entry still stands for the earlier purchase.
            if (earlier is not null && purchaseSource.Task.IsFaulted && VaroIapPendingProduct.Get(ModuleName, id) is not null)
            {
                // The check above matters after a cancellation, which removes the entry if nothing
                // was delivered; it must not come back here.
                VaroIapPendingProduct.SetPayload(ModuleName, id, earlier.ProductType, earlier.Payload);
            }

            purchaseSource = null;
        }
    }

    public async Task<List<VaroIapProduct>> GetPendingProductsAsync(IReadOnlyList<StoreProductSpec> definitions)
    {
        await InitializeWithDefinitionAsync(definitions);
        List<VaroIapProduct> pending = [];
        foreach (var product in StoreController?.Products ?? [])
        {
            var id = product.Definition.Id;
            // An entry alone may belong to a purchase that was never paid for, as it is written
            // before Buy, so a delivery in this run is required too.
            if (FindDelivered(id) is not null && VaroIapPendingProduct.Get(ModuleName, id) is { } entry)
            {
                pending.Add(new VaroIapProduct(product, isNew: false, entry.Payload));
            }
        }

        if (pending.Count > 0)
        {
            VaroLogger.Info("[Iap] Retry products: " + pending.Select(each => each.Product.Definition.Id).ToJsonArray());
        }

        return pending;
    }

    public async Task<bool> ConfirmPendingPurchaseAsync(StoreProduct product)
    {
        await InitializeWithDefinitionAsync([product.Definition]);
        var id = product.Definition.Id;
        VaroLogger.Debug("[Iap] ConfirmPendingPurchase, productId: " + id);
        // Names the first thing missing, for the log, or is null when all three are there. A
        // second confirmation finds the entry gone and returns false, unless the store has
        // delivered the product again.
        var missing =
            VaroIapPendingProduct.Get(ModuleName, id) is null ? "pending product"
            : StoreController?.Find(id) is not { HasReceipt: true } ? "store product"
            : !pendingPurchaseProducts.Contains(id) ? "pending purchase product"
            : null;
        if (missing is not null)
        {
            VaroLogger.Warn($"[Iap] can not find {missing}, product: {id}");
            return false;
        }

        // Finish comes first: if it throws, the entry and the id remain and the confirmation can
        // be repeated.
        StoreController!.Finish(product);
        VaroIapPendingProduct.Remove(ModuleName, id);
        pendingPurchaseProducts.Remove(id);
        VaroLogger.Info("Confirm pending purchase finish: product: " + id);
        return true;
    }

    public async Task<bool> RestoreAsync(IReadOnlyList<StoreProductSpec> definitions)
    {
        await InitializeWithDefinitionAsync(definitions);
        VaroLogger.Info("[Iap] RestoreAsync");
        var restored = new TaskCompletionSource<bool>();
        if (GooglePlayStoreExtensions is not null)
        {
            GooglePlayStoreExtensions.Restore(OnRestore);
        }
        else if (AppleExtensions is not null)
        {
            AppleExtensions.Restore(OnRestore);
        }
        else
        {
            // With neither extension present nothing would call OnRestore, and the wait below
            // would not end.
            return false;
        }

        return await restored.Task;

        void OnRestore(bool result, string? message)
        {
            VaroLogger.Debug($"[Iap] OnRestore: {result}, message: {message}");
            restored.TrySetResult(result);
        }
    }

    public async Task<bool> IsSubscribedAsync(StoreProductSpec definition)
    {
        await InitializeWithDefinitionAsync([definition]);
        VaroLogger.Info("[Iap] IsSubscribed: " + definition.Id);
        try
        {
            return FindDelivered(definition.Id) is { } product && StoreController!.IsSubscribed(product);
        }
        catch (Exception failure)
        {
            VaroLogger.Error("[Iap] SubscriptionInfo error, " + failure.Message);
            return false;
        }
    }

    /// <summary>
    /// An empty id leaves the one set before in place. The Apple extension is used only when there
    /// is no Google Play configuration.
    /// </summary>
    void SetFraudUserId(string? userId, bool hash)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return;
        }

        if (hash)
        {
            var hashed = VaroIapUtil.HashString(userId);
            VaroLogger.Debug($"[Iap] SetFraudUserId, userId: {userId}, hashedUserId: {hashed}");
            userId = hashed;
        }

        if (GooglePlayConfiguration is not null)
        {
            GooglePlayConfiguration.SetBuyerId(userId);
        }
        else
        {
            AppleExtensions?.SetBuyerName(userId);
        }
    }
}
