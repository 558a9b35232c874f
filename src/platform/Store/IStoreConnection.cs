namespace Mosk.Platform;

/// <summary>An open line to the store, holding the products that have been looked up so far.</summary>
public interface IStoreConnection
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? Find(string productId) => Products.FirstOrDefault(product => product.Definition.Id == productId);

    /// <summary>Looks more products up. Those that the store does not sell are left out of <see cref="Products"/>.</summary>
    void Fetch(IReadOnlyCollection<StoreProductSpec> products, Action fetched, Action<StoreStartFailure, string?> failed);

    /// <summary>Asks the player to pay. The outcome goes to the observer.</summary>
    void Buy(string productId, string payload);

    /// <summary>Closes the product's delivered purchase, so that it is not delivered again.</summary>
    void Finish(StoreProduct product);

    bool IsSubscribed(StoreProduct product);
}
