using Mosk.Platform;

namespace Varo.Iap;

/// <summary>Base of the store layer's failures.</summary>
public class VaroIapException : VaroException
{
    public VaroIapException(string message) : base(message) { }

    public VaroIapException(Exception cause) : base(cause) { }
}

/// <summary>The store layer was used while switched off or before it was started.</summary>
public sealed class VaroIapDevelopException(string message) : VaroIapException(message);

/// <summary>The store could not start, or could not look products up.</summary>
public sealed class VaroIapInitException : VaroIapException
{
    public VaroIapInitException(StoreStartFailure reason, IReadOnlyList<string>? products, string? message = null)
        : base($"{(string.IsNullOrEmpty(message) ? reason.ToString() : message)}, {products.ToJsonArray()}")
    {
        Reason = reason;
        InitProducts = products;
    }

    public VaroIapInitException(StoreStartFailure reason, Exception cause) : base(cause) => Reason = reason;

    public StoreStartFailure Reason { get; }

    public IReadOnlyList<string>? InitProducts { get; }
}

/// <summary>The store refused a purchase.</summary>
public class VaroIapPurchaseException(PurchaseRefusal reason, StoreProduct product, string? message = null)
    : VaroIapException($"{(string.IsNullOrEmpty(message) ? reason.ToString() : message)}, {product.Definition.Id}")
{
    public PurchaseRefusal Reason { get; } = reason;

    public StoreProduct Product { get; } = product;
}

/// <summary>The store refused a purchase because an earlier one of the product is still unfinished.</summary>
public sealed class VaroIapPurchasePendingException(PurchaseRefusal reason, StoreProduct product, string? message = null)
    : VaroIapPurchaseException(reason, product, message);
