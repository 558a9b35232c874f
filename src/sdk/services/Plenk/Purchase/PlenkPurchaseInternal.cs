using System.Globalization;
using System.Runtime.ExceptionServices;
using Mosk.Platform;
using Varo.Event;
using Varo.Iap;
using Varo.Plenk.Error;
using Varo.Plenk.Service;
using Request = Varo.Plenk.Service.PlenkHttp;

namespace Varo.Plenk.Purchase;

/// <summary>The platform's side of a purchase: look up, verify, finish. The store's side is handed in.</summary>
static class PlenkPurchaseInternal
{
    const string Billing = "/api/billing/v2";

    sealed class Shared
    {
        public readonly Dictionary<long, VaroIapProduct> Verified = [];
    }

    /// <summary>The purchases verified in this run and not yet confirmed.</summary>
    public static Dictionary<long, VaroIapProduct> PayIdToProductDictionary => Host.Current.State<Shared>().Verified;

    static string Api => PlenkConstants.Domain.Api;

    public static async Task<PlenkPurchaseResult> PurchaseAsync(
        Func<StoreProductSpec, string, Task<VaroIapProduct>> storePurchase, Func<long, Task<bool>> confirm,
        string storeInAppId, PackageInfo packageInfo)
    {
        HashSet<long> cleared = [];
        try
        {
            while (true)
            {
                var member = PlenkAuthService.Data.LoggedMember ?? throw new PlenkLoginRequiredException("Login required.");
                var product = await Request.Get(Api, Billing + "/product", new() { ["inappId"] = storeInAppId })
                    .SetPackageInfo(packageInfo).CallAsync<PlenkProductResult>();
                var purchase = await storePurchase(
                    new StoreProductSpec(storeInAppId, product.Type), member.MemberId.ToString(CultureInfo.InvariantCulture));
                var verification = await VerifyAsync(purchase, packageInfo);
                if (!verification.Confirmed)
                {
                    return new PlenkPurchaseResult(verification, purchase);
                }

                // The store still held a purchase that the platform finished long ago: clear it away and buy anew.
                if (!cleared.Add(verification.PayId))
                {
                    throw new PlenkException($"The store keeps returning a finished purchase, {storeInAppId}");
                }

                VaroEvent.LogEvent(PlenkPurchaseEvent.AlreadyConfirmed, EventParameters(packageInfo, storeInAppId));
                await confirm(verification.PayId);
            }
        }
        catch (PlenkApiException refusal) when (refusal.ResultCode == PlenkPurchaseApiErrorCode.InvalidProduct)
        {
            throw new PlenkInvalidProductException(storeInAppId, refusal);
        }
    }

    public static async Task<List<PlenkPurchaseResult>> GetPendingProductsAsync(
        Func<Task<List<VaroIapProduct>>> storePending, Func<long, Task<bool>> confirm, PackageInfo packageInfo)
    {
        List<PlenkPurchaseResult> owed = [];
        var pending = await storePending();
        VaroLogger.Debug($"[PlenkPurchase] total {pending.Count} pending products found.");
        foreach (var purchase in pending)
        {
            try
            {
                var verification = await VerifyAsync(purchase, packageInfo);
                var parameters = EventParameters(packageInfo, purchase.Product.Definition.Id);
                if (verification.Confirmed)
                {
                    VaroEvent.LogEvent(PlenkPurchaseEvent.PaddingAlreadyConfirmed, parameters);
                    await confirm(verification.PayId);
                }
                else
                {
                    VaroEvent.LogEvent(PlenkPurchaseEvent.Padding, parameters);
                    owed.Add(new PlenkPurchaseResult(verification, purchase));
                }
            }
            catch (Exception failure)
            {
                VaroLogger.Warn("[PlenkPurchase] Purchase verify fail: " + failure.Message);
                VaroEvent.LogErrorEvent(PlenkPurchaseEvent.PaddingError, failure, EventParameters(packageInfo));
            }
        }

        return owed;
    }

    public static async Task<bool> ConfirmPendingPurchaseAsync(
        long payId, Func<VaroIapProduct, Task<bool>> storeConfirm, PackageInfo packageInfo)
    {
        if (!PayIdToProductDictionary.TryGetValue(payId, out var purchase))
        {
            return false;
        }

        VaroLogger.Info($"[PlenkPurchase] ConfirmPendingPurchaseAsync, PayId: {payId}");
        var iapResult = false;
        ExceptionDispatchInfo? storeFailure = null;
        try
        {
            iapResult = await storeConfirm(purchase);
        }
        catch (Exception failure)
        {
            VaroEvent.LogErrorEvent(PlenkPurchaseEvent.ConfirmError, failure, EventParameters(packageInfo));
            storeFailure = ExceptionDispatchInfo.Capture(failure);
        }

        // The platform is told even when the store failed, so that a second delivery is known as one.
        var apiResult = await Request.Post(Api, Billing + "/finish", new() { ["payId"] = payId })
            .SetPackageInfo(packageInfo).CallAsync<bool>();
        storeFailure?.Throw();
        VaroLogger.Info(
            $"[PlenkPurchase] ConfirmPendingPurchase Result, PayId: {payId}, iapResult: {iapResult}, apiResult: {apiResult}");
        PayIdToProductDictionary.Remove(payId);
        return iapResult && apiResult;
    }

    public static async Task<PlenkVerifyResult> VerifyAsync(VaroIapProduct storePurchase, PackageInfo packageInfo)
    {
        var product = storePurchase.Product;
        Dictionary<string, object?> form = new()
        {
            ["receipt"] = product.Receipt,
            ["storeId"] = product.Definition.Id,
            ["realPayCurrency"] = product.CurrencyCode,
            ["realPayAmount"] = product.Price.ToString(CultureInfo.InvariantCulture),
        };
        var verification = await Request.Post(Api, Billing + "/verify", form).SetPackageInfo(packageInfo)
            .CallAsync<PlenkVerifyResult>();
        PayIdToProductDictionary[verification.PayId] = storePurchase;
        return verification;
    }

    public static VaroEvent.Parameter[] EventParameters(PackageInfo packageInfo, string? productId = null)
    {
        VaroEvent.Parameter[] package = [new("package", packageInfo.Name), new("version", packageInfo.Version)];
        return productId is null ? package : [new("product_id", productId), .. package];
    }
}
