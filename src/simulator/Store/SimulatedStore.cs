/*
 * Plays an app store inside the game's process: products come from the given catalogue, and the
 * player's answers on a sheet stand for payment. Connect has to run first, because purchases are
 * reported to the observer it stores. A purchase goes from Buy through the questions to Charge,
 * which records an order and hands the product to the observer. Order and receipt last until
 * Finish, so a purchase that the observer left unfinished comes back through Restore, or when a
 * later run adds the product again.
 */
using System.Globalization;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>An app store that takes no money: a sheet lets the player buy, cancel, be declined or wait for approval.</summary>
public sealed class SimulatedStore(IReadOnlyList<StoreOffer> catalogue) : IAppStore, IGooglePlayStore, IStoreConnection
{
    /// <summary>
    /// These are positions in the answer keys that AskToPayAsync passes, and the next line does the
    /// same for AskForApprovalAsync, so keys and constants must change together. Backing out yields
    /// -1, which matches none of them and ends as UserCancelled.
    /// </summary>
    const int Pay = 0, Defer = 1, Decline = 2;
    const int Approve = 0, Reject = 1;

    readonly StoreOrders _orders = new();
    readonly List<StoreProduct> _products = [];
    readonly HashSet<StoreProduct> _awaitingApproval = [];
    IStoreObserver? _observer;

    public event Action<StoreProduct>? Deferred;

    public bool ServicesStarted { get; private set; }

    public IGooglePlayStore GooglePlay => this;

    public IAppleStore? Apple => null;

    public IReadOnlyList<StoreProduct> Products => _products;

    IStoreObserver Observer => _observer ?? throw new InvalidOperationException("The store is not connected.");

    public Task StartServicesAsync(string environment)
    {
        ServicesStarted = true;
        return Task.CompletedTask;
    }

    public void Connect(IStoreObserver observer, IReadOnlyCollection<StoreProductSpec> products) => Host.Current.Post(() =>
    {
        _observer = observer;
        var added = Add(products);
        // Counts every known product, not just the new ones, so a second Connect that adds nothing
        // still succeeds.
        if (_products.Count == 0)
        {
            observer.OnInitializeFailed(StoreStartFailure.NoProductsAvailable);
            return;
        }

        // The observer receives the connection before any leftover purchase, so it can already use
        // it while it handles one.
        observer.OnInitialized(this);
        DeliverUnfinished(added);
    });

    public void Fetch(
        IReadOnlyCollection<StoreProductSpec> products, Action fetched, Action<StoreStartFailure, string?> failed) =>
        Host.Current.Post(() =>
        {
            DeliverUnfinished(Add(products));
            fetched();
        });

    public void Buy(string productId, string payload) => Host.Current.Post(() => BuyAsync(productId).Forget());

    /// <summary>
    /// Until this runs, BuyAsync refuses the product as a duplicate. The order goes first: if
    /// saving throws, the receipt stays and the purchase still counts as unfinished.
    /// </summary>
    public void Finish(StoreProduct product)
    {
        _orders.Close(product.Definition.Id);
        product.Receipt = null;
    }

    public bool IsSubscribed(StoreProduct product) =>
        product is { Definition.Type: StoreProductKind.Subscription, HasReceipt: true };

    /// <summary>This store runs no fraud checks.</summary>
    public void SetBuyerId(string id) { }

    public bool IsDeferred(StoreProduct product) => _awaitingApproval.Contains(product);

    public void Restore(Action<bool, string?> done) => Host.Current.Post(() =>
    {
        DeliverUnfinished(_products);
        done(true, null);
    });

    static Task<int> AskAsync(string offer, string questionKey, params string[] answerKeys) => Sheet.ChooseAsync(
        SheetText.Of("sim_store_title"),
        SheetText.Of(questionKey),
        heading: offer,
        [.. answerKeys.Select(key => SheetText.Of(key))]);

    /// <summary>
    /// Without the cast this method would call itself.
    /// </summary>
    StoreProduct? Find(string productId) => ((IStoreConnection)this).Find(productId);

    /// <summary>
    /// Returns only what is new, so callers deliver leftovers for just those products. Ids that are
    /// already known or that the catalogue lacks are dropped without an error.
    /// </summary>
    List<StoreProduct> Add(IEnumerable<StoreProductSpec> wanted)
    {
        List<StoreProduct> added =
        [
            .. from definition in wanted
               where Find(definition.Id) is null
               join offer in catalogue on definition.Id equals offer.Id
               select offer.For(definition),
        ];
        _products.AddRange(added);
        return added;
    }

    void DeliverUnfinished(IEnumerable<StoreProduct> products)
    {
        foreach (var product in products)
        {
            // Read afresh from the orders each time; a product without an open order gets null and
            // is passed over. Any answer but Finished leaves the order open.
            product.Receipt = _orders.ReceiptOf(product.Definition.Id);
            if (product.HasReceipt && Observer.ProcessPurchase(product) == DeliveryAnswer.Finished)
                Finish(product);
        }
    }

    async Task BuyAsync(string productId)
    {
        if (Find(productId) is not { } product)
        {
            // The observer expects a product even for an unknown id, so one is made from the id
            // alone, with no currency and a price of 0.
            Observer.OnPurchaseFailed(new StoreProduct(new(productId), productId, "", 0), PurchaseRefusal.ProductUnavailable);
        }
        else if ((product.HasReceipt ? PurchaseRefusal.DuplicateTransaction : await AskToPayAsync(product)) is { } refusal)
        {
            Observer.OnPurchaseFailed(product, refusal);
        }
        else
        {
            Charge(product);
        }
    }

    void Charge(StoreProduct product)
    {
        try
        {
            // Saved before delivery, so a crash in between leaves an order to deliver on the next
            // start. If saving fails, no order is kept and the observer hears of a failure
            // instead.
            _orders.Open(product.Definition.Id);
        }
        catch (StorageException failure)
        {
            Observer.OnPurchaseFailed(product, PurchaseRefusal.PurchasingUnavailable, failure.Message);
            return;
        }

        DeliverUnfinished([product]);
    }

    /// <summary>Null when the player pays.</summary>
    async Task<PurchaseRefusal?> AskToPayAsync(StoreProduct product)
    {
        // Formatted the same in every culture: 5900 won becomes ₩5,900 and 4.99 dollars becomes
        // $4.99.
        var price = product.Price.ToString(product.CurrencyCode == "KRW" ? "₩#,0" : "$#,0.00", CultureInfo.InvariantCulture);
        var offer = $"{product.Title}\n{price}";
        return await AskAsync(offer, "sim_store_free", "sim_store_buy", "sim_store_defer", "sim_store_decline") switch
        {
            Pay => null,
            Defer => await AskForApprovalAsync(product),
            Decline => PurchaseRefusal.PaymentDeclined,
            _ => PurchaseRefusal.UserCancelled,
        };
    }

    async Task<PurchaseRefusal?> AskForApprovalAsync(StoreProduct product)
    {
        // Added before the observer is told, so that IsDeferred is already true inside both calls
        // below.
        _awaitingApproval.Add(product);
        Deferred?.Invoke(product);
        // The answer is ignored because nothing is paid yet and there is no order to finish. After
        // approval, Charge delivers the product a second time, now with a receipt.
        Observer.ProcessPurchase(product);
        var answer = await AskAsync(product.Title, "sim_store_waiting", "sim_store_approve", "sim_store_reject");
        _awaitingApproval.Remove(product);
        return answer switch
        {
            Approve => null,
            Reject => PurchaseRefusal.PaymentDeclined,
            _ => PurchaseRefusal.UserCancelled,
        };
    }
}
