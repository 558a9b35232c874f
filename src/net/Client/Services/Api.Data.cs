/*
 * Loads and saves the player's categorised data and changes or reads the money balances. Each
 * wrapper hands its request to a static Rpc, which fixes the label and flags, and gets back a
 * record whose Response is null if the call ended with an error. Overloads with plain arguments
 * build the protobuf request first and then take the same path. While the queue is on, a save and
 * a money change started together run one after the other.
 */
using Google.Protobuf.WellKnownTypes;

namespace Drask.Common.Network;

partial class Api
{
    /// <summary>The player's saved texts and money. Amounts are changes, given in the order dia, ruby, stone.</summary>
    public static class Data
    {
        public const string ServiceName = "Data";

        /// <summary>
        /// Session stands for two flags, auth token and master version. ResponseCache makes the
        /// call carry a request id, so that if an answer is lost, the retry can be given the same
        /// answer and the save need not be applied again.
        /// </summary>
        static readonly Rpc<SaveRequest, SaveResponse> Save =
            new(ServiceName, "Save", Uses.Session | Uses.ResponseCache, api => api.GetDataClient().SaveAsync);

        static readonly Rpc<LoadRequest, LoadResponse> Load =
            new(ServiceName, "Load", Uses.Session | Uses.ResponseCache, api => api.GetDataClient().LoadAsync);

        static readonly Rpc<LoadMainCategoryRequest, LoadMainCategoryResponse> LoadMainCategory =
            new(ServiceName, "LoadMainCategory", Uses.Session | Uses.ResponseCache,
                api => api.GetDataClient().LoadMainCategoryAsync);

        /// <summary>
        /// The label only names the call, while the lambda decides which RPC is sent. The queue's
        /// log lines therefore show Data:ReceiveFreeMoney for what the client sends as
        /// UpdateFreeMoney.
        /// </summary>
        static readonly Rpc<UpdateFreeMoneyRequest, UpdateFreeMoneyResponse> UpdateFreeMoney =
            new(ServiceName, "ReceiveFreeMoney", Uses.Session | Uses.ResponseCache,
                api => api.GetDataClient().UpdateFreeMoneyAsync);

        /// <summary>
        /// The response cache matters here because amounts are changes: a change of 100 applied
        /// again on a retry would add 200.
        /// </summary>
        static readonly Rpc<UpdateMoneyRequest, UpdateMoneyResponse> UpdateMoney =
            new(ServiceName, "UpdateMoney", Uses.Session | Uses.ResponseCache, api => api.GetDataClient().UpdateMoneyAsync);

        static readonly Rpc<Empty, LoadMoneyResponse> LoadMoney =
            new(ServiceName, "LoadMoney", Uses.Nothing, api => api.GetDataClient().LoadMoneyAsync);

        public static Task<IApiRequest<SaveRequest, SaveResponse>> SaveAsync(SaveRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Save.CallAsync(request, ct, callOption, errorHandler);

        /// <summary>
        /// The initialiser adds the items to the request's repeated field, so the sequence is read
        /// once, before the call is queued; items added to the source later are not sent. An empty
        /// sequence still makes a call. A null one throws straight from this method and not through
        /// the task, because the method is not async.
        /// </summary>
        public static Task<IApiRequest<SaveRequest, SaveResponse>> SaveAsync(IEnumerable<SaveRequestData> saveRequestDatas,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            SaveAsync(new SaveRequest { SaveRequestDatas = { saveRequestDatas } }, ct, callOption, errorHandler);

        public static Task<IApiRequest<LoadRequest, LoadResponse>> LoadAsync(LoadRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Load.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<LoadRequest, LoadResponse>> LoadAsync(string mainCategory, string subCategory,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LoadAsync(new LoadRequest { MainCategory = mainCategory, SubCategory = subCategory }, ct, callOption, errorHandler);

        public static Task<IApiRequest<LoadMainCategoryRequest, LoadMainCategoryResponse>> LoadMainCategoryAsync(
            LoadMainCategoryRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LoadMainCategory.CallAsync(request, ct, callOption, errorHandler);

        /// <summary>
        /// Asks for several main categories in one call, so they take one place in the queue, where
        /// a LoadAsync for each would take one apiece. The names are copied into the request before
        /// the call starts.
        /// </summary>
        public static Task<IApiRequest<LoadMainCategoryRequest, LoadMainCategoryResponse>> LoadMainCategoryAsync(
            IEnumerable<string> mainCategorys,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LoadMainCategoryAsync(new LoadMainCategoryRequest { MainCategory = { mainCategorys } }, ct, callOption, errorHandler);

        public static Task<IApiRequest<UpdateFreeMoneyRequest, UpdateFreeMoneyResponse>> UpdateFreeMoneyAsync(
            UpdateFreeMoneyRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateFreeMoney.CallAsync(request, ct, callOption, errorHandler);

        /// <summary>
        /// The three amounts share a type, so a swap compiles unnoticed. Passing 100, 0, 20 sends a
        /// dia change of 100, no ruby change and a stone change of 20.
        /// </summary>
        public static Task<IApiRequest<UpdateFreeMoneyRequest, UpdateFreeMoneyResponse>> UpdateFreeMoneyAsync(
            long freeDiaAmount, long freeRubyAmount, long freeStoneAmount, string description,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateFreeMoneyAsync(new UpdateFreeMoneyRequest
            {
                FreeDiaAmount = freeDiaAmount,
                FreeRubyAmount = freeRubyAmount,
                FreeStoneAmount = freeStoneAmount,
                Description = description,
            }, ct, callOption, errorHandler);

        public static Task<IApiRequest<UpdateMoneyRequest, UpdateMoneyResponse>> UpdateMoneyAsync(UpdateMoneyRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateMoney.CallAsync(request, ct, callOption, errorHandler);

        /// <summary>
        /// Takes the same argument order as UpdateFreeMoneyAsync but fills the fields without the
        /// Free prefix and goes to a different RPC, so the two are not interchangeable.
        /// </summary>
        public static Task<IApiRequest<UpdateMoneyRequest, UpdateMoneyResponse>> UpdateMoneyAsync(long diaAmount,
            long rubyAmount, long stoneAmount, string description,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UpdateMoneyAsync(new UpdateMoneyRequest
            {
                DiaAmount = diaAmount,
                RubyAmount = rubyAmount,
                StoneAmount = stoneAmount,
                Description = description,
            }, ct, callOption, errorHandler);

        /// <summary>
        /// Needs no input, so it sends the Empty message that the Api instance keeps. Empty has no
        /// fields, which lets calls share it.
        /// </summary>
        public static Task<IApiRequest<Empty, LoadMoneyResponse>> LoadMoneyAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LoadMoney.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);
    }
}
