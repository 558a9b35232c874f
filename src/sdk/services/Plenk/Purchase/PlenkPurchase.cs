namespace Varo.Plenk;

/// <summary>The entry to store purchases. The purchase module adds its operations to it.</summary>
public sealed class PlenkPurchase
{
    internal PlenkPurchase() { }
}

/// <summary>The entry to a second store, for which this build has no module.</summary>
public sealed class PlenkPurchaseOneStore
{
    internal PlenkPurchaseOneStore() { }
}
