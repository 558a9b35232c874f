namespace Mosk.Platform;

/// <summary>The device's app store, through which real money is paid. Every callback arrives on the main loop.</summary>
public interface IAppStore
{
    /// <summary>Whether the online services under the store have been started, or are starting.</summary>
    bool ServicesStarted { get; }

    /// <summary>What only Google Play offers; null in any other store.</summary>
    IGooglePlayStore? GooglePlay { get; }

    /// <summary>What only the Apple stores offer; null in any other store.</summary>
    IAppleStore? Apple { get; }

    Task StartServicesAsync(string environment);

    /// <summary>Looks the products up, tells the observer how that went, and delivers their unfinished purchases again.</summary>
    void Connect(IStoreObserver observer, IReadOnlyCollection<StoreProductSpec> products);
}

/// <summary>The part of a store that is Google Play's own.</summary>
public interface IGooglePlayStore
{
    /// <summary>Raised when a purchase has to wait for someone's approval.</summary>
    event Action<StoreProduct>? Deferred;

    /// <summary>Names the buyer in the purchases that follow, for the store's fraud checks.</summary>
    void SetBuyerId(string id);

    bool IsDeferred(StoreProduct product);

    /// <summary>Delivers earlier purchases again, then reports whether that worked and why not.</summary>
    void Restore(Action<bool, string?> done);
}

/// <summary>The part of a store that is Apple's own.</summary>
public interface IAppleStore
{
    /// <inheritdoc cref="IGooglePlayStore.Deferred"/>
    event Action<StoreProduct>? Deferred;

    /// <inheritdoc cref="IGooglePlayStore.SetBuyerId"/>
    void SetBuyerName(string name);

    /// <inheritdoc cref="IGooglePlayStore.Restore"/>
    void Restore(Action<bool, string?> done);
}
