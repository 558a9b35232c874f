/*
 * Decides what follows a failed call: a retry, a return to the title, completion or an abort.
 * ExecuteAsync lets one error through at a time, and ChooseStep picks the handler for it. Server
 * errors go by code and then action word; client failures, and server errors that match neither,
 * end in OtherErrorHandlerAsync. Most handlers only prepare a message or dialog and leave the
 * result to the shared retry, no-retry and back-to-title steps.
 */
using System.Collections.Frozen;

namespace Drask.Common.Network;

/// <summary>
/// The game's error policy. It decides by the server's error code, then by the server's action word, and last by the kind of
/// failure on the client's side; it shows one dialog at a time.
/// </summary>
public class ApiErrorHandler : ErrorHandlerBase, IApiErrorHandler
{
    const float TimeoutRetrySeconds = 3;

    /// <summary>
    /// Keys are the decimal values, so a code of 12 is found as "12" but not as "012". The two
    /// excluded codes resolve to Unknown, which leaves the choice to the action word.
    /// </summary>
    static readonly FrozenDictionary<string, ErrorCode> _numErrorCodeToErrorEnum = Enum.GetValues<ErrorCode>()
        .Except([ErrorCode.BirthdayNotRegistered, ErrorCode.ExceedPurchaseThreshold])
        .ToFrozenDictionary(code => code.ToString("D"));

    bool _isBusy;

    /// <summary>The code that the text spells exactly, or <see cref="ErrorCode.Unknown"/>.</summary>
    public static ErrorCode GetErrorCode(string errCode) => _numErrorCodeToErrorEnum.GetValueOrDefault(errCode);

    public static string CreateErrorMessage(IApiError error) =>
        $"{Host.Current.Service<IApiGame>().Localize("notice_error")}\n({error.Code})";

    public virtual async Task<ErrorHandlerResult> ExecuteAsync(IApiError error, int retryCount, CancellationToken ct)
    {
        // Several waiters may wake for the same release, so each checks again before it takes the
        // flag. No await lies between the last check and the assignment, so on the main loop no
        // other call can slip in. A cancelled wait throws before the try and leaves the current
        // holder's flag alone.
        while (_isBusy)
            await Wait.Until(() => !_isBusy, ct);

        _isBusy = true;
        try
        {
            // The await keeps the flag set until the handler has finished; returning the task
            // itself would run the finally block too early.
            return await ChooseStep(error)(error, retryCount, ct);
        }
        finally
        {
            // Runs on cancellation and failure too; otherwise later errors would wait until their
            // own cancellation.
            _isBusy = false;
        }
    }

    protected virtual Task OpenUpdateAppDialogAsync(CancellationToken ct) =>
        OpenErrorDialogAsync("notice_popup_title", "notice_update_desc", "btn_update", null, ct);

    protected virtual Task OpenInMaintenanceErrorDialogAsync(IApiError error, CancellationToken ct) =>
        OpenBackToTitleErrorDialogAsync("notice_popup_title", "maint_desc", ct);

    protected virtual Task OpenInFunctionMaintenanceErrorDialogAsync(CancellationToken ct) =>
        OpenErrorDialogAsync("notice_popup_title", "notice_error", "btn_restart", null, ct);

    protected virtual void OpenAppStore()
    {
    }

    /// <summary>
    /// Codes come before actions: InMaintenance with the action "retry" still opens the maintenance
    /// dialog. Action words match case-sensitively, and an unlisted one is handled like a client
    /// failure.
    /// </summary>
    Func<IApiError, int, CancellationToken, Task<ErrorHandlerResult>> ChooseStep(IApiError error) =>
        !error.IsServerError ? OtherErrorHandlerAsync : (GetErrorCode(error.Code), error.Action) switch
        {
            (ErrorCode.InMaintenance, _) => InMaintenanceHandlerAsync,
            (ErrorCode.InFunctionMaintenance, _) => InFunctionMaintenanceHandlerAsync,
            (ErrorCode.AccountBan, _) => BanErrorHandlerAsync,
            (ErrorCode.ConditionInvalid, _) => ConditionInvalidErrorHandlerAsync,
            (ErrorCode.RecoveryPurchaseTransactionNotFound, _) => (_, _, _) => Task.FromResult(ErrorHandlerResult.Complete),
            (_, "title" or "home") => TitleActionErrorHandlerAsync,
            (_, "retry") => RetryActionErrorHandlerAsync,
            (_, "none") => NoneActionErrorHandlerAsync,
            (_, "store") => StoreActionErrorHandlerAsync,
            _ => OtherErrorHandlerAsync,
        };

    Task<ErrorHandlerResult> InMaintenanceHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        ToTitleAfterAsync(() => OpenInMaintenanceErrorDialogAsync(error, ct));

    Task<ErrorHandlerResult> InFunctionMaintenanceHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        ToTitleAfterAsync(() => OpenInFunctionMaintenanceErrorDialogAsync(ct));

    Task<ErrorHandlerResult> BanErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct)
    {
        _ = BanErrorInfo.Create(error.Message);
        Log.Error("계정이 정지되었습니다. 문의해주세요.");
        return Task.FromResult(ErrorHandlerResult.Abort);
    }

    Task<ErrorHandlerResult> ConditionInvalidErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        ToTitleAfterAsync(() => OpenErrorDialogAsync(error.Message, ct));

    Task<ErrorHandlerResult> TitleActionErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        TitleActionErrorHandlerAsync(CreateErrorMessage(error), retryCount, ct);

    /// <summary>
    /// Takes a finished message, so server errors with the localized notice and client failures
    /// with their "Error Code" line share this step.
    /// </summary>
    Task<ErrorHandlerResult> TitleActionErrorHandlerAsync(string message, int retryCount, CancellationToken ct) =>
        NoRetryErrorHandlerAsync(message, ct);

    Task<ErrorHandlerResult> RetryActionErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        RetryActionErrorHandlerAsync(CreateErrorMessage(error), retryCount, ct);

    Task<ErrorHandlerResult> RetryActionErrorHandlerAsync(string message, int retryCount, CancellationToken ct) =>
        RetryErrorHandlerAsync(message, retryCount, ct);

    Task<ErrorHandlerResult> NoneActionErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        RetryActionErrorHandlerAsync(error, retryCount, ct);

    /// <summary>
    /// The store opens after the dialog's task has finished; if that task is cancelled or fails, it
    /// does not open.
    /// </summary>
    Task<ErrorHandlerResult> StoreActionErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct) =>
        ToTitleAfterAsync(async () =>
        {
            await OpenUpdateAppDialogAsync(ct);
            OpenAppStore();
        });

    Task<ErrorHandlerResult> OtherErrorHandlerAsync(IApiError error, int retryCount, CancellationToken ct)
    {
        // Being offline outranks a timeout, and both outrank the code. A call that timed out while
        // offline therefore goes to the retry step, not to the automatic retry.
        var code = error.IsNetworkNotReachable ? "NetworkNotReachable" : error.IsTimeout ? "Timeout" : error.Code;
        var message = $"Error Code : {code}";
        return code switch
        {
            nameof(StatusCode.Internal) => TitleActionErrorHandlerAsync(message, retryCount, ct),
            "Timeout" => AutoRetryErrorHandlerAsync(message, retryCount, ct),
            _ => RetryActionErrorHandlerAsync(message, retryCount, ct),
        };
    }

    async Task<ErrorHandlerResult> AutoRetryErrorHandlerAsync(string message, int retryCount, CancellationToken ct)
    {
        // Counts below the limit wait and retry without a dialog, holding the busy flag meanwhile.
        // From the limit on, the retry step gets the fixed BackToTitleRetryCount in place of the
        // real count.
        if (retryCount >= MaxAutoRetryCount)
            return await RetryActionErrorHandlerAsync(message, BackToTitleRetryCount, ct);

        await Wait.Seconds(TimeoutRetrySeconds, ct);
        return ErrorHandlerResult.Retry;
    }
}
