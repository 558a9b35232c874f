using Drask.Common.Network;

namespace Mosk.Tests.Net;

/// <summary>The game's side of the client: the real error policy, with dialogs that are written down instead of shown.</summary>
sealed class RecordingGame : Drask.Common.Network.ApiErrorHandler, IApiGame
{
    public List<string> Events { get; } = [];

    /// <summary>While set, a dialog stays open.</summary>
    public bool HoldsDialogs { get; set; }

    public string? AppId { get; set; } = new NetSettings().GameAppId;
    public string? Nation { get; set; }

    public string Localize(string key) => $"<{key}>";

    /// <summary>There is no title here, whose login would open a new session: the next call goes on with the old one.</summary>
    public void MoveToTitle()
    {
        Events.Add("title");
        Api.ReopenSession();
    }

    protected override Task OpenErrorDialogAsync(
        string title, string errorMessage, string okText, string? cancelText, CancellationToken ct)
    {
        Events.Add($"{errorMessage} [{okText}]{(cancelText == null ? "" : $"[{cancelText}]")}");
        return Wait.Until(() => !HoldsDialogs, ct);
    }

    protected override void OpenAppStore() => Events.Add("store");
}
