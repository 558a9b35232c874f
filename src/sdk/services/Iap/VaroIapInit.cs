/*
 * Opens the connection to the store and keeps it, together with the platform extensions, for the
 * derived classes. InitializeWithDefinitionAsync takes the lock, connects if there is no
 * connection yet, then fetches those named products that the store does not know. ConnectAsync
 * hands this object to the store as its observer and waits on initSource, which OnInitialized or
 * OnInitializeFailed completes. A failed attempt leaves StoreController null, so the next call
 * tries again.
 */
using System.Diagnostics.CodeAnalysis;
using Mosk.Platform;

namespace Varo.Iap;

/// <summary>Connects to the store when the first product is needed, and looks further products up as they are named.</summary>
abstract class VaroIapInit(IAppStore module) : IStoreObserver
{
    readonly VaroAsyncLock asyncLock = new();
    TaskCompletionSource<IStoreConnection>? initSource;
    List<string> initProducts = [];

    protected IAppleStore? AppleConfiguration { get; private set; }

    protected IAppleStore? AppleExtensions { get; private set; }

    protected IGooglePlayStore? GooglePlayConfiguration { get; private set; }

    protected IGooglePlayStore? GooglePlayStoreExtensions { get; private set; }

    protected IStoreConnection? StoreController { get; private set; }

    [MemberNotNullWhen(true, nameof(StoreController))]
    public bool IsInitialized => StoreController is not null;

    /// <summary>Prefixes the keys of the pending purchases, so that one store never answers for another's.</summary>
    public string ModuleName { get; } = module.GetType().Name;

    public async Task InitializeWithDefinitionAsync(IReadOnlyList<StoreProductSpec> definitions)
    {
        // Held until the store has answered, so that calls arriving together make one connection
        // and the later ones find it ready.
        using var held = await asyncLock.LockAsync();
        StoreController ??= await ConnectAsync(definitions);
        // No connection at this point means that there was no product at all, saved or named, so
        // there is nothing to fetch either.
        if (!IsInitialized)
        {
            return;
        }

        // Definitions a, a, b with a already known leave just b to fetch. An id that the fetch
        // does not turn up stays unknown, so the next call that names it asks again.
        var unknown = definitions.DistinctBy(each => each.Id).Where(each => StoreController.Find(each.Id) is null).ToList();
        if (unknown.Count == 0)
        {
            return;
        }

        VaroLogger.Debug("[Iap] Initialize fetch products, " + Ids(definitions).ToJsonArray());
        var fetch = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        StoreController.Fetch(unknown,
            fetched: () => fetch.TrySetResult(),
            failed: (reason, message) => fetch.TrySetException(new VaroIapInitException(reason, Ids(unknown), message)));
        await fetch.Task;
    }

    public virtual void OnInitializeFailed(StoreStartFailure error)
    {
        VaroLogger.Error($"[Iap] OnInitializeFailed, error: {error}, products: {initProducts.ToJsonArray()}");
        // TrySetException lets a second report, through either overload, pass without effect where
        // SetException would throw.
        initSource?.TrySetException(new VaroIapInitException(error, initProducts));
    }

    public virtual void OnInitializeFailed(StoreStartFailure error, string? message)
    {
        VaroLogger.Error($"[Iap] OnInitializeFailed, error: {error}, message: {message}, products: {initProducts.ToJsonArray()}");
        initSource?.TrySetException(new VaroIapInitException(error, initProducts, message));
    }

    /// <summary>
    /// Leaves StoreController alone: the waiting InitializeWithDefinitionAsync sets it once
    /// initSource completes. The extensions are filled before that, so they are there for whoever
    /// was waiting.
    /// </summary>
    public virtual void OnInitialized(IStoreConnection controller)
    {
        VaroLogger.Debug("[Iap] OnInitialized, " + ModuleName);
        if (GooglePlayConfiguration is not null)
        {
            GooglePlayStoreExtensions = GooglePlayConfiguration;
        }
        else if (AppleConfiguration is not null)
        {
            AppleExtensions = AppleConfiguration;
            AppleExtensions.Deferred += OnDeferredPurchase;
        }

        initSource?.TrySetResult(controller);
    }

    public abstract DeliveryAnswer ProcessPurchase(StoreProduct product);

    public abstract void OnPurchaseFailed(StoreProduct product, PurchaseRefusal reason);

    public abstract void OnPurchaseFailed(StoreProduct product, PurchaseRefusal reason, string? message);

    /// <summary>Null when there is no product to connect for.</summary>
    async Task<IStoreConnection?> ConnectAsync(IReadOnlyList<StoreProductSpec> definitions)
    {
        VaroLogger.Debug("[Iap] Initialize definitions, " + Ids(definitions).ToJsonArray());
        // Saved purchases come along so that the store can deliver them again. They stand first
        // and DistinctBy keeps the first of each id, so a saved product type wins over the one in
        // the definitions.
        var products = VaroIapPendingProduct.GetAllProductDefinitions(ModuleName)
            .Concat(definitions).DistinctBy(each => each.Id).ToList();
        if (products.Count == 0)
        {
            return null;
        }

        initProducts = Ids(products);
        VaroLogger.Debug("[Iap] Initialize products, " + initProducts.ToJsonArray());
        AppleConfiguration = module.Apple;
        // The null check guards the subscription: a new attempt after a failed one would otherwise
        // add the handler again and log each deferral twice.
        if (GooglePlayConfiguration is null && module.GooglePlay is { } googlePlay)
        {
            GooglePlayConfiguration = googlePlay;
            googlePlay.Deferred += OnDeferredPurchase;
        }

        // The store delivers unfinished purchases right after it reports itself ready: let it, before anyone asks for them.
        initSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
        module.Connect(this, products);
        return await initSource.Task;
    }

    static void OnDeferredPurchase(StoreProduct product) => VaroLogger.Warn($"Purchase of {product.Definition.Id} is deferred");

    static List<string> Ids(IEnumerable<StoreProductSpec> definitions) => [.. definitions.Select(each => each.Id)];
}
