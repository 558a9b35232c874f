using Drask.Common.Network;

namespace Drask;

/// <summary>The game as its API client sees it.</summary>
public sealed class ApiGame : IApiGame
{
    public string? AppId => DraskHelper.serverRequestAppId;

    public string? Nation => DraskHelper.plenkLoginInfo is { } login ? login.plenk_RegNation ?? "" : null;

    // The developer test scene has no app root, and so neither a language nor a title.
    public string Localize(string key) => GameManager.IsNull ? key : key.ToLocalization();

    /// <summary>
    /// Not while the start-up's login sends what the last session left unsaved: a refusal of it fails that login, which tells
    /// the player, where a new start-up would only send it again.
    /// </summary>
    public void MoveToTitle()
    {
        if (GameManager.IsNull)
            Api.ReopenSession();
        else if (!PlayerData.Instance.IsSendingHeldChange)
            GameManager.Instance.ChangeGameMode(eGAME_MODE.Title);
    }
}
