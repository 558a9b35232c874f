/*
 * Offers the account RPCs as typed static methods. Each static Rpc joins a service name and a
 * label to the flags of its call record and to a lambda that picks the client method. A wrapper
 * passes its request to CallAsync, which builds the record and sends it through Api's
 * ExecuteAsync, and so through the call queue. Overloads that take plain values only build the
 * request and pass it on.
 */
namespace Drask.Common.Network;

partial class Api
{
    /// <summary>Makes, logs in and deletes the game account.</summary>
    public static class Auth
    {
        public const string ServiceName = "Auth";

        /// <summary>
        /// With Uses.Nothing the record asks for no auth token, no master version and no response
        /// cache, so this call does not depend on an earlier login. The lambda runs only when an
        /// attempt starts, so creating this field opens no channel.
        /// </summary>
        static readonly Rpc<AuthCreateRequest, AuthCreateResponse> Create =
            new(ServiceName, "Create", Uses.Nothing, api => api.GetAuthClient().CreateAsync);

        static readonly Rpc<AuthLoginRequest, AuthLoginResponse> Login =
            new(ServiceName, "Login", Uses.Nothing, api => api.GetAuthClient().LoginAsync);

        /// <summary>
        /// Unlike Create and Login, this one marks its record as needing the auth token, but not
        /// the master version.
        /// </summary>
        static readonly Rpc<AuthDeleteRequest, AuthDeleteResponse> Delete =
            new(ServiceName, "Delete", Uses.AuthToken, api => api.GetAuthClient().DeleteAsync);

        public static Task<IApiRequest<AuthCreateRequest, AuthCreateResponse>> CreateAsync(AuthCreateRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Create.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<AuthCreateRequest, AuthCreateResponse>> CreateAsync(string firebaseUID,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            CreateAsync(new AuthCreateRequest { FirebaseUID = firebaseUID }, ct, callOption, errorHandler);

        public static Task<IApiRequest<AuthLoginRequest, AuthLoginResponse>> LoginAsync(AuthLoginRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Login.CallAsync(request, ct, callOption, errorHandler);

        /// <summary>
        /// Three strings in a row: swapped arguments still compile, so check the order at the call
        /// site. Their values go into the request unchecked.
        /// </summary>
        public static Task<IApiRequest<AuthLoginRequest, AuthLoginResponse>> LoginAsync(string firebaseIDToken,
            string firebaseCustomToken, string plenkIDToken,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LoginAsync(new AuthLoginRequest
            {
                FirebaseIDToken = firebaseIDToken,
                FirebaseCustomToken = firebaseCustomToken,
                PlenkIDToken = plenkIDToken,
            }, ct, callOption, errorHandler);

        public static Task<IApiRequest<AuthDeleteRequest, AuthDeleteResponse>> DeleteAsync(AuthDeleteRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Delete.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<AuthDeleteRequest, AuthDeleteResponse>> DeleteAsync(string plenkAccessToken,
            string plenkCode,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            DeleteAsync(new AuthDeleteRequest
            {
                PlenkAccessToken = plenkAccessToken,
                PlenkCode = plenkCode,
            }, ct, callOption, errorHandler);
    }
}
