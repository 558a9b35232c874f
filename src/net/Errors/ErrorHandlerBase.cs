namespace Drask.Common.Network;

/// <summary>
/// The dialogs and steps that error handlers combine. It shows nothing by itself: the game overrides the one dialog primitive.
/// </summary>
public abstract class ErrorHandlerBase
{
    /// <summary>How many time-outs of a call are retried without a dialog.</summary>
    protected virtual int MaxAutoRetryCount => 1;

    /// <summary>From this many retries on, the retry dialog also offers the way back to the title.</summary>
    protected virtual int BackToTitleRetryCount => 5;

    protected virtual string ErrorDialogTitle => "notice_popup_title";
    protected virtual string ErrorDialogRetryButtonText => "btn_retry";
    protected virtual string ErrorDialogBackToTitleButtonText => "btn_restart";

    /// <summary>Shows a dialog and completes when it is closed, by whichever button. A text is a key or ready to show.</summary>
    protected virtual Task OpenErrorDialogAsync(
        string title, string errorMessage, string okText, string? cancelText, CancellationToken ct) => Task.CompletedTask;

    protected Task OpenErrorDialogAsync(string errorMessage, CancellationToken ct) =>
        OpenErrorDialogAsync(ErrorDialogTitle, errorMessage, ErrorDialogRetryButtonText, null, ct);

    protected async Task<ErrorHandlerResult> RetryErrorHandlerAsync(string errorMessage, int retryCount, CancellationToken ct)
    {
        var (retry, backToTitle) = await OpenRetryOrBackToTitleDialogAsync(errorMessage, retryCount, ct);
        if (backToTitle)
            return AbortToTitle();
        return retry ? ErrorHandlerResult.Retry : ErrorHandlerResult.Abort;
    }

    protected Task<ErrorHandlerResult> NoRetryErrorHandlerAsync(string errorMessage, CancellationToken ct) =>
        ToTitleAfterAsync(() => OpenBackToTitleErrorDialogAsync(errorMessage, ct));

    /// <summary>
    /// Shows the dialog, then goes back to the title. The session closes first: what the game does while the dialog is open
    /// waits for the next login's session.
    /// </summary>
    private protected async Task<ErrorHandlerResult> ToTitleAfterAsync(Func<Task> dialog)
    {
        Api.CloseSession();
        try
        {
            await dialog();
        }
        catch
        {
            // No title follows, and so no login that would open the next session.
            Api.ReopenSession();
            throw;
        }
        return AbortToTitle();
    }

    protected async Task<(bool retry, bool backToTitle)> OpenRetryOrBackToTitleDialogAsync(
        string errorMessage, int retryCount, CancellationToken ct)
    {
        var cancelText = retryCount < BackToTitleRetryCount ? null : ErrorDialogBackToTitleButtonText;
        await OpenErrorDialogAsync(ErrorDialogTitle, errorMessage, ErrorDialogRetryButtonText, cancelText, ct);
        return (retry: true, backToTitle: false);
    }

    protected Task OpenBackToTitleErrorDialogAsync(string? title, string errorMessage, CancellationToken ct) =>
        OpenErrorDialogAsync(
            OptionalText.IsEmpty(title) ? ErrorDialogTitle : title, errorMessage, ErrorDialogBackToTitleButtonText, null, ct);

    protected Task OpenBackToTitleErrorDialogAsync(string errorMessage, CancellationToken ct) =>
        OpenBackToTitleErrorDialogAsync(null, errorMessage, ct);

    protected void MoveTitle() => Host.Current.Service<IApiGame>().MoveToTitle();

    private protected ErrorHandlerResult AbortToTitle()
    {
        Api.CloseSession();
        MoveTitle();
        return ErrorHandlerResult.Abort;
    }
}

/// <summary>
/// A handler that only chooses, by an error of its own type, between the retry dialog and the way to the title.
/// </summary>
public abstract class ErrorHandlerBase<T> : ErrorHandlerBase
{
    public virtual Task<ErrorHandlerResult> ExecuteAsync(T error, int retryCount, CancellationToken ct)
    {
        var message = CreateErrorMessage(error);
        return IsRetryError(error, retryCount)
            ? RetryErrorHandlerAsync(message, retryCount, ct)
            : NoRetryErrorHandlerAsync(message, ct);
    }

    protected abstract string CreateErrorMessage(T error);

    protected virtual bool IsRetryError(T error, int retryCount) => true;
}
