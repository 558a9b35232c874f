namespace Cindra;

/// <summary>What the app root must know before it is created.</summary>
public sealed class GameSettings
{
    /// <summary>Where the player record is kept.</summary>
    public DataBridge.Environment DataLocation { get; set; } = DataBridge.Environment.Both;

    /// <summary>The app's page in the store, where the game server sends a player who must update.</summary>
    public string StorePage { get; set; } = "https://store.example/apps/games.mosk.glasshouse";

    public string AttributionDeveloperKey { get; set; } = "MoskLocalAttribution01";
    public string AttributionAppId { get; set; } = "games.mosk.glasshouse";
}
