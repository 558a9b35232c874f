using Drask.Common.Network;
using Drask.Network;
using Drasks.Common.Proto;

namespace Drask;

/// <summary>Hands a refused token back to the login, which can mend that. Every other error is the usual policy's.</summary>
sealed class LoginErrorHandler : IApiErrorHandler
{
    public static ErrorCode? RefusalOf(IApiError? error) =>
        error is { IsServerError: true }
        && Common.Network.ApiErrorHandler.GetErrorCode(error.Code) is var code
        && code is ErrorCode.Unauthenticated or ErrorCode.UserDeleted
            ? code
            : null;

    public Task<ErrorHandlerResult> ExecuteAsync(IApiError error, int retryCount, CancellationToken cancellationToken) =>
        RefusalOf(error) is null && Api.DefaultErrorHandler is { } policy
            ? policy.ExecuteAsync(error, retryCount, cancellationToken)
            : Task.FromResult(ErrorHandlerResult.Complete);
}
