/*
 * Lists the gifts, receives chosen ones and lists the history of the gift box. The wrappers pass
 * their requests to static Rpc fields, which send them through the shared call queue. Only Receive
 * carries a request id for the server's response cache, and only its wrappers let the caller
 * choose that id.
 */
using Google.Protobuf.WellKnownTypes;

namespace Drask.Common.Network;

partial class Api
{
    /// <summary>The player's gift box.</summary>
    public static class Gift
    {
        public const string ServiceName = "Gift";

        static readonly Rpc<GiftListRequest, GiftListResponse> List =
            new(ServiceName, "List", Uses.Session, api => api.GetGiftClient().ListAsync);

        /// <summary>
        /// Receiving changes the gift box, so a retry should get the first answer again and not
        /// count as a second receipt; the two listings only read and go without the cache.
        /// </summary>
        static readonly Rpc<GiftReceiveRequest, GiftReceiveResponse> Receive =
            new(ServiceName, "Receive", Uses.Session | Uses.ResponseCache, api => api.GetGiftClient().ReceiveAsync);

        static readonly Rpc<Empty, GiftHistoryListResponse> ListHistory =
            new(ServiceName, "ListHistory", Uses.Session, api => api.GetGiftClient().ListHistoryAsync);

        public static Task<IApiRequest<GiftListRequest, GiftListResponse>> ListAsync(GiftListRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            List.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<GiftListRequest, GiftListResponse>> ListAsync(GiftSortType sortType, bool desc,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            ListAsync(new GiftListRequest { SortType = sortType, Desc = desc }, ct, callOption, errorHandler);

        /// <summary>
        /// With a null id the returned record's RequestId stays null, since a generated id is not
        /// written back. A caller that wants to repeat the same receipt in a later call has to
        /// supply an id and keep it.
        /// </summary>
        public static Task<IApiRequest<GiftReceiveRequest, GiftReceiveResponse>> ReceiveAsync(GiftReceiveRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            Receive.CallAsync(request, ct, callOption, errorHandler, requestIdForResponseCache);

        /// <summary>
        /// The ids are copied into the request before the call is queued, and an empty sequence is
        /// still sent.
        /// </summary>
        public static Task<IApiRequest<GiftReceiveRequest, GiftReceiveResponse>> ReceiveAsync(IEnumerable<string> giftIds,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null,
            string? requestIdForResponseCache = null) =>
            ReceiveAsync(new GiftReceiveRequest
            {
                GiftIds = { giftIds },
            }, ct, callOption, errorHandler, requestIdForResponseCache);

        public static Task<IApiRequest<Empty, GiftHistoryListResponse>> ListHistoryAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            ListHistory.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);
    }
}
