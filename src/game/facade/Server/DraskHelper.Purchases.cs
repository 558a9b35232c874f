using System.Globalization;
using Drask.Common.Network;
using Drask.InAppPurchasing;
using Drask.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Varo.Plenk.Purchase;

namespace Drask;

// The road of a paid item: registered with the game server, bought, noted, confirmed, reported. The caller grants it and then
// acknowledges it; a note that is still there at the next start is taken up by the purchase recovery.
partial class DraskHelper
{
    const decimal Myriad = 10000;

    static int MemberId => plenkLoginInfo is { } login
        ? int.Parse(login.plenk_MemberID, CultureInfo.InvariantCulture)
        : throw new InvalidOperationException("There is no platform login.");

    /// <summary>Yields null when the purchase failed or was cancelled at any step.</summary>
    /// <param name="onPaid">Gets the pay id as soon as the payment is noted, always before a response.</param>
    public static Task<ShopPurchaseResponse?> PlenkPurchaseAsync(
        int storeType, string shopItemId, string inappId, Action<string>? onPaid = null) =>
        Catching("PlenkPurchaseAsync fail - ", () => BuyAsync(storeType, shopItemId, inappId, onPaid, plenkGuidePurchase: false));

    /// <summary>The same, but the platform's confirmation comes after the report instead of before it.</summary>
    public static Task<ShopPurchaseResponse?> PlenkGuidePurchaseAsync(
        int storeType, string shopItemId, string inappId, Action<string>? onPaid = null) =>
        Catching(
            "PlenkGuidePurchaseAsync fail - ", () => BuyAsync(storeType, shopItemId, inappId, onPaid, plenkGuidePurchase: true));

    /// <summary>Reports a payment to the game server.</summary>
    public static Task<ShopPurchaseResponse?> PurchaseAsync(
        string inappId, PlenkPurchaseResult purchaseInfo, string serverTransactionId, bool plenkGuidePurchase) =>
        Catching("PurchaseAsync fail - ", async () =>
        {
            var response = await ReportAsync(
                PurchaseNote.Of(purchaseInfo) with { ProductId = inappId, TransactionId = serverTransactionId });
            if (plenkGuidePurchase)
                await ConfirmPendingPurchaseAsync(purchaseInfo);
            return response;
        });

    /// <summary>Drops the note of a payment: the record with its grant has been saved.</summary>
    public static void AcknowledgePurchase(string payId) => PurchaseNotes.Remove(payId);

    /// <summary>
    /// Reports a payment of an earlier run, after registering it if this user has not. It shows no dialog: one that led back
    /// to the title would lock the player out for as long as the server refuses the note.
    /// </summary>
    internal static async Task<bool> ReportNotedPurchaseAsync(PurchaseNote note, string shopItemId)
    {
        var silent = new ApiCallOption(disableApiErrorHandler: true);
        var userId = LoginManager.Instance.GetUserID();
        if (note.TransactionId == "" || note.UserId != userId)
        {
            var transactionId = await RegisterAsync((int)StoreType.Android, shopItemId, note.ProductId, silent);
            note = note with { ShopItemId = shopItemId, TransactionId = transactionId, UserId = note.UserId ?? userId };
            if (note.UserId == userId)
                PurchaseNotes.Put(note);
        }

        return await ReportAsync(note, silent) is not null;
    }

    static async Task<ShopPurchaseResponse?> BuyAsync(
        int storeType, string shopItemId, string inappId, Action<string>? onPaid, bool plenkGuidePurchase)
    {
        // The report needs the member id, and nobody is to pay for what cannot be reported.
        _ = MemberId;
        var serverTransactionId = await RegisterAsync(storeType, shopItemId, inappId);
        var plenkPurchaseResult = await PlenkPurchaseAsync(inappId);
        if (plenkPurchaseResult.plenkPurchaseInfo is not { } payment)
        {
            if (plenkPurchaseResult.Error is "User cancelled purchase" or "failed a fake store purchase")
                await Api.Shop.CancelPurchaseTransactionAsync(storeType, shopItemId, serverTransactionId);
            else
                Log.Error($"Plenk_Purchase Fail - {plenkPurchaseResult.Error}");
            Log.Warn("PlenkPurchase 오류가 존재해서 게임서버 Purchase는 태우지 않는다.");
            return null;
        }

        var note = PurchaseNote.Of(payment) with
        {
            ShopItemId = shopItemId,
            TransactionId = serverTransactionId,
            UserId = LoginManager.Instance.GetUserID(),
        };
        PurchaseNotes.Put(note);
        onPaid?.Invoke(note.PayId);
        if (!plenkGuidePurchase)
            await ConfirmPendingPurchaseAsync(payment);
        return await PurchaseAsync(inappId, payment, serverTransactionId, plenkGuidePurchase);
    }

    static async Task<string> RegisterAsync(int storeType, string shopItemId, string inappId, ApiCallOption? option = null)
    {
        var (currency, price) = await PriceOfAsync(inappId);
        var call = Api.Shop.RegisterPurchaseTransactionAsync(storeType, shopItemId, currency, price, callOption: option);
        return (await call.Answer()).TransactionId;
    }

    static async Task<ShopPurchaseResponse?> ReportAsync(PurchaseNote note, ApiCallOption? option = null)
    {
        var (currency, price) = await PriceOfAsync(note.ProductId);
        var call = await Api.Shop.PurchaseAsync(
            note.ProductId, note.TransactionId, plenkAppId.ToText(), note.ReceiptId, note.PayId, MemberId, currency, price,
            callOption: option);
        Log.Info($"PurchaseAsync suc - {call.Response?.ToMaskedString()}");
        return call.Response;
    }

    /// <summary>The store's price in ten-thousandths of its currency, the fraction dropped.</summary>
    static async Task<(string Currency, long Permyriad)> PriceOfAsync(string inappId) =>
        await GetProductsAsync([inappId]) is [var product, ..]
            ? (product.CurrencyCode, (long)(product.Price * Myriad))
            : throw new InvalidOperationException($"The store has no product {inappId}.");
}
