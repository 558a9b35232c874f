using System.Text.Json.Serialization;

namespace Mosk.Platform;

public enum StoreProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>Names a product to the store.</summary>
public sealed record StoreProductSpec(string Id, StoreProductKind Type = StoreProductKind.Consumable);

/// <summary>A product as the store sells it to this player, with the receipt of its unfinished purchase if it has one.</summary>
public sealed class StoreProduct(StoreProductSpec definition, string title, string currencyCode, decimal price)
{
    public StoreProductSpec Definition { get; } = definition;

    public string Title { get; } = title;

    /// <summary>The ISO 4217 code of the currency of <see cref="Price"/>.</summary>
    public string CurrencyCode { get; } = currencyCode;

    public decimal Price { get; } = price;

    /// <summary>Proof of payment. Kept out of the JSON form, which ends up in logs.</summary>
    [JsonIgnore]
    public string? Receipt { get; set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    public override string ToString() => Definition.Id;
}
