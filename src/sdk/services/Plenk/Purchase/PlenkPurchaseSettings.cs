namespace Varo.Plenk.Purchase;

/// <summary>The purchase module's key in the SDK settings.</summary>
public static class PlenkPurchaseSettings
{
    const string VersionKey = "plenk_purchase_version";

    public static string Version
    {
        get => PackageInfo.VersionAt(VersionKey);
        set => VaroSettings.Set(VersionKey, value);
    }
}
