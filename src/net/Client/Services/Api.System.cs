using Google.Protobuf.WellKnownTypes;

namespace Drask.Common.Network;

partial class Api
{
    /// <summary>Maintenance, store review and the other checks of start-up.</summary>
    public static class System
    {
        public const string ServiceName = "System";

        static readonly Rpc<SystemCheckRequest, SystemCheckResponse> Check =
            new(ServiceName, "Check", Uses.Nothing, api => api.GetSystemClient().CheckAsync);

        static readonly Rpc<Empty, Empty> GetMetadata =
            new(ServiceName, "GetMetadata", Uses.MasterVersion, api => api.GetSystemClient().GetMetadataAsync);

        static readonly Rpc<Empty, Empty> CheckApp =
            new(ServiceName, "CheckApp", Uses.Session, api => api.GetSystemClient().CheckAppAsync);

        static readonly Rpc<Empty, GetServerTimeResponse> GetServerTime =
            new(ServiceName, "GetServerTime", Uses.Nothing, api => api.GetSystemClient().GetServerTimeAsync);

        public static Task<IApiRequest<SystemCheckRequest, SystemCheckResponse>> CheckAsync(SystemCheckRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Check.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<SystemCheckRequest, SystemCheckResponse>> CheckAsync(string firebaseIDToken,
            string firebaseCustomToken,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            CheckAsync(new SystemCheckRequest
            {
                FirebaseIDToken = firebaseIDToken,
                FirebaseCustomToken = firebaseCustomToken,
            }, ct, callOption, errorHandler);

        public static Task<IApiRequest<Empty, Empty>> GetMetadataAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            GetMetadata.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);

        public static Task<IApiRequest<Empty, Empty>> CheckAppAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            CheckApp.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);

        public static Task<IApiRequest<Empty, GetServerTimeResponse>> GetServerTimeAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            GetServerTime.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);
    }
}
