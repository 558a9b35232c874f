using Google.Protobuf.WellKnownTypes;

namespace Drask.Common.Network;

partial class Api
{
    /// <summary>Binds the game account to a sign-in method, or takes over the one that is bound to it.</summary>
    public static class Migration
    {
        public const string ServiceName = "Migration";

        static readonly Rpc<Empty, MigrationListResponse> List =
            new(ServiceName, "List", Uses.Session, api => api.GetMigrationClient().ListAsync);

        static readonly Rpc<MigrationExecuteRequest, MigrationExecuteResponse> Execute =
            new(ServiceName, "Execute", Uses.Nothing, api => api.GetMigrationClient().ExecuteAsync);

        static readonly Rpc<MigrationSetPasswordRequest, MigrationSetPasswordResponse> SetPassword =
            new(ServiceName, "SetPassword", Uses.Session, api => api.GetMigrationClient().SetPasswordAsync);

        static readonly Rpc<MigrationMigratePasswordRequest, MigrationMigrateResponse> MigratePassword =
            new(ServiceName, "MigratePassword", Uses.Nothing, api => api.GetMigrationClient().MigratePasswordAsync);

        static readonly Rpc<MigrationLinkAppleRequest, MigrationLinkResponse> LinkApple =
            new(ServiceName, "LinkApple", Uses.Session, api => api.GetMigrationClient().LinkAppleAsync);

        static readonly Rpc<MigrationMigrateAppleRequest, MigrationMigrateResponse> MigrateApple =
            new(ServiceName, "MigrateApple", Uses.Nothing, api => api.GetMigrationClient().MigrateAppleAsync);

        static readonly Rpc<MigrationLinkGoogleRequest, MigrationLinkResponse> LinkGoogle =
            new(ServiceName, "LinkGoogle", Uses.Session, api => api.GetMigrationClient().LinkGoogleAsync);

        static readonly Rpc<MigrationMigrateGoogleRequest, MigrationMigrateResponse> MigrateGoogle =
            new(ServiceName, "MigrateGoogle", Uses.Nothing, api => api.GetMigrationClient().MigrateGoogleAsync);

        static readonly Rpc<MigrationUnlinkRequest, MigrationUnlinkResponse> Unlink =
            new(ServiceName, "Unlink", Uses.Session, api => api.GetMigrationClient().UnlinkAsync);

        public static Task<IApiRequest<Empty, MigrationListResponse>> ListAsync(
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            List.CallAsync(Instance._emptyRequest, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationExecuteRequest, MigrationExecuteResponse>> ExecuteAsync(
            MigrationExecuteRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Execute.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationExecuteRequest, MigrationExecuteResponse>> ExecuteAsync(string onetimeToken,
            string plenkIDToken,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            ExecuteAsync(new MigrationExecuteRequest
            {
                OnetimeToken = onetimeToken,
                PlenkIDToken = plenkIDToken,
            }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationSetPasswordRequest, MigrationSetPasswordResponse>> SetPasswordAsync(
            MigrationSetPasswordRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            SetPassword.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationSetPasswordRequest, MigrationSetPasswordResponse>> SetPasswordAsync(
            string password,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            SetPasswordAsync(new MigrationSetPasswordRequest { Password = password }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationMigratePasswordRequest, MigrationMigrateResponse>> MigratePasswordAsync(
            MigrationMigratePasswordRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            MigratePassword.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationMigratePasswordRequest, MigrationMigrateResponse>> MigratePasswordAsync(
            string userId, string password,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            MigratePasswordAsync(new MigrationMigratePasswordRequest
            {
                UserId = userId,
                Password = password,
            }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationLinkAppleRequest, MigrationLinkResponse>> LinkAppleAsync(
            MigrationLinkAppleRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LinkApple.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationLinkAppleRequest, MigrationLinkResponse>> LinkAppleAsync(
            MigrationProviderAppleInfo info,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LinkAppleAsync(new MigrationLinkAppleRequest { Info = info }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationMigrateAppleRequest, MigrationMigrateResponse>> MigrateAppleAsync(
            MigrationMigrateAppleRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            MigrateApple.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationMigrateAppleRequest, MigrationMigrateResponse>> MigrateAppleAsync(
            MigrationProviderAppleInfo info,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            MigrateAppleAsync(new MigrationMigrateAppleRequest { Info = info }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationLinkGoogleRequest, MigrationLinkResponse>> LinkGoogleAsync(
            MigrationLinkGoogleRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LinkGoogle.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationLinkGoogleRequest, MigrationLinkResponse>> LinkGoogleAsync(
            MigrationProviderGoogleInfo info,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            LinkGoogleAsync(new MigrationLinkGoogleRequest { Info = info }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationMigrateGoogleRequest, MigrationMigrateResponse>> MigrateGoogleAsync(
            MigrationMigrateGoogleRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            MigrateGoogle.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationMigrateGoogleRequest, MigrationMigrateResponse>> MigrateGoogleAsync(
            MigrationProviderGoogleInfo info,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            MigrateGoogleAsync(new MigrationMigrateGoogleRequest { Info = info }, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationUnlinkRequest, MigrationUnlinkResponse>> UnlinkAsync(
            MigrationUnlinkRequest request,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            Unlink.CallAsync(request, ct, callOption, errorHandler);

        public static Task<IApiRequest<MigrationUnlinkRequest, MigrationUnlinkResponse>> UnlinkAsync(
            ProviderType providerType,
            CancellationToken ct = default, ApiCallOption? callOption = null, IApiErrorHandler? errorHandler = null) =>
            UnlinkAsync(new MigrationUnlinkRequest { ProviderType = providerType }, ct, callOption, errorHandler);
    }
}
