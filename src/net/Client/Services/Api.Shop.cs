namespace Drask.Common.Network;

partial class Api
{
    /// <summary>Store purchases as transactions of the game server.</summary>
    public static class Shop
    {
        public const string ServiceName = "Shop";

        static readonly Rpc<ShopPurchaseRequest, ShopPurchaseResponse> Purchase =
            new(ServiceName, "Purchase", Uses.Session | Uses.ResponseCache, api => api.GetShopClient().PurchaseAsync);

        static readonly Rpc<ShopRegisterPurchaseTransactionRequest, ShopRegisterPurchaseTransactionResponse>
            RegisterPurchaseTransaction =
            new(ServiceName, "RegisterPurchaseTransaction", Uses.Session | Uses.ResponseCache,
                api => api.GetShopClient().RegisterPurchaseTransactionAsync);

        static readonly Rpc<ShopCancelPurchaseTransactionRequest, ShopCancelPurchaseTransactionResponse>
            CancelPurchaseTransaction =
            new(ServiceName, "CancelPurchaseTransaction", Uses.Session | Uses.ResponseCache,
                api => api.GetShopClient().CancelPurchaseTransactionAsync);

        static readonly Rpc<ShopRegisterBirthdayRequest, ShopRegisterBirthdayResponse> RegisterBirthday =
            new(ServiceName, "RegisterBirthday", Uses.Session, api => api.GetShopClient().RegisterBirthdayAsync);

        public static Task<IApiRequest<ShopPurchaseRequest, ShopPurchaseResponse>> PurchaseAsync(ShopPurchaseRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            Purchase.CallAsync(request, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<ShopPurchaseRequest, ShopPurchaseResponse>> PurchaseAsync(string productId,
            string transactionId, string plenkAppId, string receipt, string payId, int plenkId, string currenyCode, long price,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            PurchaseAsync(new ShopPurchaseRequest
            {
                ProductId = productId,
                TransactionId = transactionId,
                PlenkAppId = plenkAppId,
                Receipt = receipt,
                PayId = payId,
                PlenkId = plenkId,
                CurrencyCode = currenyCode,
                LocalizedPricePermyriad = price,
            }, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<ShopRegisterPurchaseTransactionRequest, ShopRegisterPurchaseTransactionResponse>>
            RegisterPurchaseTransactionAsync(ShopRegisterPurchaseTransactionRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            RegisterPurchaseTransaction.CallAsync(request, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<ShopRegisterPurchaseTransactionRequest, ShopRegisterPurchaseTransactionResponse>>
            RegisterPurchaseTransactionAsync(int storeType, string shopItemId, string currencyCode, long pricePermyriad,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            RegisterPurchaseTransactionAsync(new ShopRegisterPurchaseTransactionRequest
            {
                StoreType = storeType,
                ShopItemId = shopItemId,
                CurrencyCode = currencyCode,
                LocalizedPricePermyriad = pricePermyriad,
            }, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<ShopCancelPurchaseTransactionRequest, ShopCancelPurchaseTransactionResponse>>
            CancelPurchaseTransactionAsync(ShopCancelPurchaseTransactionRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            CancelPurchaseTransaction.CallAsync(request, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<ShopCancelPurchaseTransactionRequest, ShopCancelPurchaseTransactionResponse>>
            CancelPurchaseTransactionAsync(int storeType, string shopItemId, string transactionId,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            CancelPurchaseTransactionAsync(new ShopCancelPurchaseTransactionRequest
            {
                StoreType = storeType,
                ShopItemId = shopItemId,
                TransactionId = transactionId,
            }, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<ShopRegisterBirthdayRequest, ShopRegisterBirthdayResponse>> RegisterBirthdayAsync(
            ShopRegisterBirthdayRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            RegisterBirthday.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<ShopRegisterBirthdayRequest, ShopRegisterBirthdayResponse>> RegisterBirthdayAsync(
            int year, int month,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            RegisterBirthdayAsync(new ShopRegisterBirthdayRequest { Year = year, Month = month }, ct, callOption, errorHandler);
    }
}
