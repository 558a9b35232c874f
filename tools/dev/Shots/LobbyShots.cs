/*
 * Pictures the lobby's backgrounds and holds the two starting points that the other lobby sets
 * use. OnBoard makes a game in the middle of a given task, and InLobby takes such a game on to the
 * lobby. The caller disposes the game it gets.
 */
using Cindra;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Dev;

static partial class LobbyShots
{
    /// <summary>The six backgrounds, their props in motion, and the cross-fade from one to the next.</summary>
    [Shots]
    static void Backgrounds(Studio studio)
    {
        using var game = InLobby(studio, "20008");
        for (var level = 1; level <= 6; level++)
        {
            game.Player.SetBackgroundLevel(level);
            // Setting the level changes only the player's state, so the background is loaded
            // explicitly afterwards.
            Background.Instance.Load(null);
            // The fourth level gets an extra picture soon after loading, while the third is still
            // fading out.
            if (level == 4)
                studio.Take(game, "lobby-cross-fade", settleSeconds: 1.2);
            studio.Take(game, $"lobby-{level}", settleSeconds: 4);
            // Props are clicked only on levels 1 and 3.
            if (level is not (1 or 3))
                continue;
            foreach (var prop in game.Scene.FindAll<BackgroundAnimationPlayer>())
            {
                game.Click(prop);
                studio.Take(game, $"lobby-{level}-{prop.Node.Name.ToLowerInvariant()}", settleSeconds: 0.7);
            }
        }
    }

    static Play InLobby(Studio studio, string task, Action<PlayerData.Attribute>? adjust = null)
    {
        var game = OnBoard(studio, task, adjust);
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Lobby);
        game.Advance(0.5);
        return game;
    }

    static Play OnBoard(Studio studio, string task, Action<PlayerData.Attribute>? adjust = null)
    {
        var game = Play.OnBoard(new BoardOptions
        {
            Play = studio.Play,
            RealTables = true,
            Player = record =>
            {
                // The common state is set first, so that the caller's adjustments can override any
                // of it.
                OpeningShots.InMidGame(record, task);
                adjust?.Invoke(record);
            },
        }, pieces: null);
        game.Advance(1);
        // Closes whatever opened during the first second, so each set starts from the bare screen.
        UIManager.Instance.Home();
        return game;
    }
}
