/*
 * Puts static methods in front of a single store object per host, which does the work. Each call
 * goes through GetInstance, which checks the settings switch and the started services before it
 * hands that object out, so a call made too early throws instead of reaching the store.
 * InitializeAsync therefore has to come first. Products need no registration of their own, since
 * the operations that name a product pass its definition on.
 */
using Mosk.Platform;

namespace Varo.Iap;

/// <summary>The app store behind a small asynchronous interface. A purchase stays open until its caller confirms it.</summary>
public static class VaroIap
{
    sealed class Shared
    {
        public VaroIapImpl? Instance;
    }

    static IAppStore Store => Host.Current.Service<IAppStore>();

    /// <summary>
    /// The services are started before GetInstance is called, because that throws while they are
    /// not running. The empty list names no product, so the store is connected here only if
    /// unconfirmed purchases are saved; otherwise the first call that names a product connects.
    /// </summary>
    public static async Task InitializeAsync(string environment)
    {
        try
        {
            if (!Store.ServicesStarted)
            {
                await Store.StartServicesAsync(environment);
            }
        }
        catch (Exception failure)
        {
            // Covers only the start of the services. A connection that fails below throws its own
            // VaroIapInitException, with the reason the store gave.
            throw new VaroIapInitException(StoreStartFailure.PurchasingUnavailable, failure);
        }

        await GetInstance().InitializeWithDefinitionAsync([]);
    }

    /// <summary>The store's products for the definitions, in their order, without those that it does not sell.</summary>
    public static async Task<List<StoreProduct>> GetProductsAsync(IEnumerable<StoreProductSpec> definitions) =>
        await GetInstance().GetProductsAsync([.. definitions]);

    public static async Task<VaroIapProduct> PurchaseAsync(StoreProductSpec productDefinition, string? userId, string? payload) =>
        await GetInstance().PurchaseAsync(productDefinition, userId, payload);

    public static async Task<List<VaroIapProduct>> GetPendingProductsAsync() => await GetInstance().GetPendingProductsAsync([]);

    /// <summary>Finishes the purchase in the store; false when there is none to finish.</summary>
    public static async Task<bool> ConfirmPendingPurchaseAsync(StoreProduct product) =>
        await GetInstance().ConfirmPendingPurchaseAsync(product);

    public static Task<bool> ConfirmPendingPurchaseAsync(VaroIapProduct product) => ConfirmPendingPurchaseAsync(product.Product);

    public static async Task<bool> RestoreAsync(IEnumerable<StoreProductSpec> definitions) =>
        await GetInstance().RestoreAsync([.. definitions]);

    public static async Task<bool> IsSubscribedAsync(StoreProductSpec productDefinition) =>
        await GetInstance().IsSubscribedAsync(productDefinition);

    public static Task<bool> IsSubscribedAsync(string productId) =>
        IsSubscribedAsync(new StoreProductSpec(productId, StoreProductKind.Subscription));

    static VaroIapImpl GetInstance()
    {
        if (!VaroIapSetup.Use)
        {
            throw new VaroIapDevelopException("VaroIap not used Setting. Did you call VaroIapSetup.Use = true?");
        }

        if (!Store.ServicesStarted)
        {
            throw new VaroIapDevelopException("VaroIap object is not yet loaded.  Did you call VaroIap.InitializeAsync()?");
        }

        // Created on first use and kept in the host's state, so that all callers share the waiting
        // purchase and the delivered ids.
        return Host.Current.State<Shared>().Instance ??= new VaroIapImpl(Store);
    }
}
