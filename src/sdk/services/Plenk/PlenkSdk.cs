using Varo.Plenk.Error;
using Varo.Plenk.Service;

namespace Varo.Plenk;

/// <summary>The entry to the platform SDK: initialise it once, then reach each service through its property.</summary>
public static class PlenkSdk
{
    sealed class Facades
    {
        public readonly PlenkAuth Auth = new();
        public readonly PlenkMessage Message = new();
        public readonly PlenkPurchase Purchase = new();
        public readonly PlenkPurchaseOneStore PurchaseOneStore = new();
        public readonly PlenkTerms Terms = new();
        public readonly PlenkHttp Http = new();
        public readonly PlenkCustomerCenter CustomerCenter = new();
        public readonly PlenkInspection Inspection = new();
    }

    /// <summary>True from the moment that the initialisation starts.</summary>
    public static bool IsInitialized => PlenkSdkService.IsInitialized;

    public static PlenkAuth Auth => All.Auth;

    public static PlenkMessage Message => All.Message;

    public static PlenkPurchase Purchase => All.Purchase;

    public static PlenkPurchaseOneStore PurchaseOneStore => All.PurchaseOneStore;

    public static PlenkTerms Terms => All.Terms;

    public static PlenkHttp Http => All.Http;

    public static PlenkCustomerCenter CustomerCenter => All.CustomerCenter;

    public static PlenkInspection Inspection => All.Inspection;

    static Facades All =>
        IsInitialized ? Host.Current.State<Facades>() : throw new PlenkException("PlenkSdk is not initialized.");

    /// <summary>True when this call initialised the SDK, false when an earlier one had.</summary>
    public static Task<bool> InitAsync()
    {
        if (PlenkSettings.AppId == 0 || string.IsNullOrEmpty(PlenkSettings.AppKey)
            || string.IsNullOrEmpty(PlenkSettings.AppSecret))
        {
            throw new PlenkException("Plenk AppId, AppKey, AppSecret is required.");
        }

        return PlenkSdkService.InitAsync(PlenkSettings.Environment.ToString());
    }
}
