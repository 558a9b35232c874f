namespace Mosk.Platform;

/// <summary>Hears what the store has to say.</summary>
public interface IStoreObserver
{
    void OnInitialized(IStoreConnection controller);

    void OnInitializeFailed(StoreStartFailure error);

    void OnInitializeFailed(StoreStartFailure error, string? message);

    /// <summary>A purchase was made, now or in an earlier run that left it unfinished.</summary>
    DeliveryAnswer ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseRefusal reason);

    void OnPurchaseFailed(StoreProduct product, PurchaseRefusal reason, string? message);
}

/// <summary>Whether the store may finish a delivered purchase at once or has to keep it until it is told to.</summary>
public enum DeliveryAnswer
{
    Finished,
    Pending,
}

/// <summary>Why the store could not start, or could not look products up.</summary>
public enum StoreStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase did not come about.</summary>
public enum PurchaseRefusal
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
