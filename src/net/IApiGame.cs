namespace Drask.Common.Network;

/// <summary>What the API client needs of the game above it.</summary>
public interface IApiGame
{
    /// <summary>The server app id; null until the start-up has set it, and no call can be made before.</summary>
    string? AppId { get; }

    /// <summary>The nation of the platform login: null without a login, empty for a login that names none.</summary>
    string? Nation { get; }

    /// <summary>The text of a key in the current language, or the key itself.</summary>
    string Localize(string key);

    /// <summary>
    /// Leaves the current game mode for the title, whose login opens the next session. A scene without an app root goes on
    /// with the session that <see cref="Drask.Network.ApiBase{T}.CloseSession"/> closed.
    /// </summary>
    void MoveToTitle();
}
