using Google.Protobuf.WellKnownTypes;

namespace Drask.Common.Network;

partial class Api
{
    /// <summary>The manifest of the master files.</summary>
    public static class Master
    {
        public const string ServiceName = "Master";

        static readonly Rpc<Empty, MasterGetResponse> Get =
            new(ServiceName, "Get", Uses.Nothing, api => api.GetMasterClient().GetAsync);

        public static Task<IApiRequest<Empty, MasterGetResponse>> GetAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Get.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);
    }
}
