/*
 * Keeps one entry per store and product in a dictionary that is loaded from the saved data on
 * first use and then shared through the host's state. SetPayload and Remove change the dictionary
 * and then write it back whole, as JSON under a single key.
 */
using Mosk.Platform;

namespace Varo.Iap;

/// <summary>The purchases asked of the store and not yet confirmed, with their payloads. They outlive a restart.</summary>
static class VaroIapPendingProduct
{
    const string Key = "varo_iap_pending_products";

    public sealed record ProductInfo(string ProductId, StoreProductKind ProductType, string? Payload);

    sealed class Shared
    {
        public Dictionary<string, ProductInfo>? Products;
    }

    static Dictionary<string, ProductInfo> Products => Host.Current.State<Shared>().Products ??= Load();

    public static IReadOnlyDictionary<string, ProductInfo> GetAll() => Products;

    public static ProductInfo? Get(string moduleName, string productId) =>
        Products.GetValueOrDefault(MakeProductId(moduleName, productId));

    public static void SetPayload(string moduleName, string productId, StoreProductKind type, string? payload)
    {
        // A type that is already saved is kept and only the payload is replaced; the given type
        // counts just for a new entry.
        Products[MakeProductId(moduleName, productId)] = new(productId, Get(moduleName, productId)?.ProductType ?? type, payload);
        Save();
    }

    public static void Remove(string moduleName, string productId)
    {
        if (Products.Remove(MakeProductId(moduleName, productId)))
        {
            Save();
        }
    }

    /// <summary>
    /// The dot closes the prefix, so that a store named "Shop" does not pick up "ShopTwo.gold",
    /// which belongs to "ShopTwo".
    /// </summary>
    public static HashSet<StoreProductSpec> GetAllProductDefinitions(string moduleName) =>
    [
        .. Products.Where(entry => entry.Key.StartsWith(moduleName + ".", StringComparison.Ordinal))
            .Select(entry => new StoreProductSpec(entry.Value.ProductId, entry.Value.ProductType)),
    ];

    static string MakeProductId(string moduleName, string productId) => $"{moduleName}.{productId}";

    /// <summary>
    /// A missing or empty value, or a JSON null, gives an empty dictionary.
    /// </summary>
    static Dictionary<string, ProductInfo> Load() =>
        VaroDataCacheManager.GetString(Key, null) is { Length: > 0 } json
            ? json.FromJson<Dictionary<string, ProductInfo>>() ?? []
            : [];

    static void Save() => VaroDataCacheManager.PutString(Key, Products.ToJson());
}
