using System.Text.Json.Serialization;
using Mosk.Platform;
using Varo.Iap;

namespace Varo.Plenk.Purchase;

/// <summary>A product as the platform knows it.</summary>
public sealed class PlenkProductResult : VaroBaseResult
{
    [JsonPropertyName("name")]
    public string? Name { get; init; }

    [JsonPropertyName("detail")]
    public string? Detail { get; init; }

    /// <summary>The platform may give it by number or by name.</summary>
    [JsonPropertyName("type")]
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public StoreProductKind Type { get; init; }
}

/// <summary>What the platform makes of a store's receipt.</summary>
public sealed class PlenkVerifyResult : VaroBaseResult
{
    [JsonPropertyName("receiptId")]
    public string ReceiptId { get; init; } = "";

    [JsonPropertyName("payId")]
    public long PayId { get; init; }

    [JsonPropertyName("purchaseTime")]
    public long PurchaseTime { get; init; }

    [JsonPropertyName("purchaseUserId")]
    public long? PurchaseUserId { get; init; }

    /// <summary>The platform has finished this payment before.</summary>
    [JsonPropertyName("confirmed")]
    public bool Confirmed { get; init; }
}

/// <summary>A verified purchase, to be handed to the player and then confirmed by its <see cref="PayId"/>.</summary>
public sealed class PlenkPurchaseResult(PlenkVerifyResult verification, VaroIapProduct purchase) : VaroBaseResult
{
    public long PayId => verification.PayId;

    public StoreProduct Product => purchase.Product;

    public string ReceiptId => verification.ReceiptId;

    public bool IsNew => purchase.New;

    public long? PurchaseUserId => verification.PurchaseUserId;

    public long PurchaseTime => verification.PurchaseTime;

    public string? UserPayload => purchase.Payload;
}
