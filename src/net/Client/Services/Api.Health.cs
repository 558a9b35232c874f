/*
 * Asks the server for the health of a named service, through the same record, queue and error
 * handling as the other calls.
 */
namespace Drask.Common.Network;

partial class Api
{
    /// <summary>The server's health.</summary>
    public static class Health
    {
        public const string ServiceName = "Health";

        /// <summary>
        /// Needs neither token nor master version, so it can be called before login.
        /// </summary>
        static readonly Rpc<HealthCheckRequest, HealthCheckResponse> Check =
            new(ServiceName, "Check", Uses.Nothing, api => api.GetHealthClient().CheckAsync);

        public static Task<IApiRequest<HealthCheckRequest, HealthCheckResponse>> CheckAsync(HealthCheckRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Check.CallAsync(request, ct, callOption, errorHandler);

        /// <summary>
        /// The name goes into the request as given. While the queue is on, the check waits for
        /// earlier calls, so a slow result may be due to them and not to the server's health.
        /// </summary>
        public static Task<IApiRequest<HealthCheckRequest, HealthCheckResponse>> CheckAsync(string service,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            CheckAsync(new HealthCheckRequest { Service = service }, ct, callOption, errorHandler);
    }
}
