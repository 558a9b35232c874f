using Drask.Network;

namespace Mosk;

/// <summary>Gives the API client's error policy its dialogs: each is the game's message popup, with one button.</summary>
public sealed class ApiErrorHandler : Drask.Common.Network.ApiErrorHandler
{
    /// <summary>Ends, always with true, once the player has closed the dialog in any way.</summary>
    public static async Task<bool> ShowDialogue(string InTitle, string InMessage, string InButtonMessage)
    {
        var isDone = false;
        CommonPopup.Tell(InTitle, InMessage, InButtonMessage, _ => isDone = true);
        await Wait.Until(() => isDone);
        return true;
    }

    protected override Task OpenErrorDialogAsync(
        string title, string errorMessage, string okText, string? cancelText, CancellationToken ct) =>
        ShowDialogue(title, LocalStore.Explain(errorMessage), okText);

    protected override Task OpenUpdateAppDialogAsync(CancellationToken ct) =>
        ShowDialogue("notice_popup_title", "notice_update_desc", "btn_update");

    protected override Task OpenInMaintenanceErrorDialogAsync(IApiError error, CancellationToken ct) =>
        OpenInFunctionMaintenanceErrorDialogAsync(ct);

    protected override Task OpenInFunctionMaintenanceErrorDialogAsync(CancellationToken ct) =>
        ShowDialogue("notice_popup_title", "maint_desc", "btn_retry");

    protected override void OpenAppStore() =>
        Host.Current.Service<IExternalLinks>().Open(Host.Current.Service<GameSettings>().StorePage);
}
