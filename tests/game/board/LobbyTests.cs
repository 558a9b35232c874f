/*
 * Checks what the player can do in the lobby while no board is shown: handing in quests and
 * missions, collecting spot rewards and tapping props. Quests and missions work on the saved
 * board, so the tests set one up first, go to the lobby and then compare the saved game. For spot
 * rewards, InLobbyWithSpots limits which ones are in stock, and Spot finds the one on show.
 * Cool-downs are passed with Skip, Advance or a restart.
 */
using Cindra;
using Mosk.Simulator;
using Mosk.Tests.Screens;

namespace Mosk.Tests.Ingame;

public class LobbyTests
{
    static readonly string[] SpotKeys = [Fixture.SpotGold, Fixture.SpotEnergy, Fixture.SpotGems];

    [Fact]
    public void A_hand_in_takes_from_the_saved_board_and_then_the_inventory_and_the_board_comes_back_without_them()
    {
        using var game = Play.OnBoard(
            (0, 0, Piece.InnerIce(Fixture.Seed)), (1, 0, Piece.Bubble(Fixture.Seed)), (2, 0, Piece.Locked(Fixture.Seed)),
            (3, 0, Fixture.Seed), (4, 0, Fixture.Trowel));
        game.Store(4, 0);
        game.GoToLobby();
        game.ClickAndSettle("Tasks");
        game.ClickAndSettle(game.ReadyButton);

        // The seeds in the ice and in the bubble are passed over, so the locked one at (2, 0) is
        // the first that counts and the plain one stays.
        Assert.Equal([Fixture.Seed, Fixture.Seed, "", Fixture.Seed], Enumerable.Range(0, 4).Select(x => game.Saved[x, 0].key));
        // The lock has to go with the object, or the empty cell would still be saved as locked.
        Assert.Equal(ObjectLockState.None, game.Saved[2, 0].objectLockState);
        Assert.Empty(game.Saved.Stored);
        Assert.Equal(4, game.Saved.Record.LevelSystemAttribute.exp);

        // A quest that is done takes and pays nothing more.
        GameManager.Instance.CurrentMode!.CompleteQuest(Fixture.SeedAndTrowelQuest);
        game.ClosePopup();
        game.ClickAndSettle("Play");
        // Back on the board only the plain seed is usable; the ones in the ice and in the bubble
        // are not counted here.
        Assert.Equal([Fixture.Seed], game.Mode.GetValidatedBoardObjects().Select(row => row.GetKey()));
        Assert.Equal(4, game.Saved.Record.LevelSystemAttribute.exp);
    }

    /// <summary>
    /// A mission to hold something uses up one of the two trowels. One for a delivery takes
    /// nothing, even with a sprout at hand, and both pay one gem.
    /// </summary>
    [Theory]
    [InlineData(Fixture.HoldTrowelsMission, 1, 1)]
    [InlineData(Fixture.DeliverSproutMission, 2, 1)]
    public void Only_a_mission_to_hold_something_takes_an_object(string mission, int trowelsLeft, int sproutsLeft)
    {
        using var game = Play.OnBoard((0, 0, Fixture.Trowel), (3, 0, Fixture.Trowel), (5, 0, Fixture.Sprout));
        game.GoToLobby();
        GameManager.Instance.CurrentMode!.CompleteDailyMission(mission);
        game.Step();

        Assert.Equal((trowelsLeft, sproutsLeft), (game.Saved.Count(Fixture.Trowel), game.Saved.Count(Fixture.Sprout)));
        Assert.Equal(Fixture.StartGems + 1, game.Saved.Gems);
    }

    [Fact]
    public void A_spot_reward_pays_once_and_the_next_waits_for_the_cool_down_until_the_stock_is_gone()
    {
        using var game = InLobbyWithSpots(Fixture.SpotGold, Fixture.SpotEnergy);
        game.ClickAndSettle(Spot(game)!);
        // Ten seconds of the cool-down are left after the restart, so time spent with the game
        // closed counts towards it.
        game.Restart(after: Fixture.SpotCooldown - TimeSpan.FromSeconds(10));
        // The limit was set only on the table row in memory, so it is set again after the restart.
        SellOut(Fixture.SpotGems);
        game.GoToLobby();
        Assert.Null(Spot(game));

        game.Advance(10);
        game.ClickAndSettle(Spot(game)!);
        Assert.Equal((Fixture.StartGold + 7, Fixture.MaxEnergy + 3), (game.Saved.Gold, game.Saved.Energy));
        Assert.Contains("earn_gold_spot_reward af_quantity=7", game.AttributionEvents);
        Assert.Contains("earn_energy_spot_reward af_quantity=3", game.AttributionEvents);

        // Both rewards have been taken once, so nothing may appear even after the whole cool-down.
        game.Skip(Fixture.SpotCooldown);
        game.Advance(1);
        Assert.Null(Spot(game));
    }

    [Fact]
    public void A_declined_advert_starts_the_cool_down_and_a_watched_one_pays()
    {
        using var game = InLobbyWithSpots(Fixture.SpotGems);
        game.ClickAndSettle(Spot(game)!);
        // Closing the offer is the refusal: the spot disappears at once and no gems are paid.
        game.ClosePopup();
        Assert.Null(Spot(game));
        Assert.Equal(Fixture.StartGems, game.Saved.Gems);

        game.Skip(Fixture.SpotCooldown);
        game.Advance(1);
        game.ClickAndSettle(Spot(game)!);
        game.ClickAndSettle("Watch");
        game.Advance(AdvertPanel.Seconds + 1);
        Assert.Null(Spot(game));
        Assert.Equal(Fixture.StartGems + 2, game.Saved.Gems);
        // The declined offer leaves no entry, so there is one try although the spot was clicked
        // twice.
        Assert.Equal(
            ["ad_spotGem_try", "ad_spotGem_success", "earn_gem_spot_reward af_quantity=2"],
            game.AttributionEvents.Where(line => line.Contains("spot")));
    }

    [Fact]
    public void A_prop_greets_the_player_and_ignores_taps_while_it_moves()
    {
        using var game = Play.OnBoard();
        game.GoToLobby();
        var animation = Background.Instance.CurrentBackgroundUnit!.Node.Find("Container")!.Get<ClipPlayer>()!;
        Assert.NotNull(animation.Playing);
        // Lets the greeting finish, because a tap during it would be ignored.
        game.Advance(2);

        var door = game.Scene.FindAll<BackgroundAnimationPlayer>()[0];
        game.Click(door);
        game.Advance(1);
        // The door clip is still running, so this tap must not restart it.
        game.Click(door);
        Assert.Equal("Door", animation.Playing?.Name);
        game.Advance(0.8);
        // 1.8 seconds after the first tap the clip is over. Had the second tap restarted it, only
        // 0.8 seconds would have been played.
        Assert.Null(animation.Playing);
        game.Click(door);
        Assert.NotNull(animation.Playing);
    }

    /// <summary>
    /// Null when no spot is visible. SingleOrDefault throws if two are, so each use also checks
    /// that only one shows at a time.
    /// </summary>
    static SpotRewardUnit? Spot(Play game) => game.Scene.FindAll<SpotRewardUnit>(includeInactive: false).SingleOrDefault();

    static void SellOut(string key) => TableManager.Instance.Require<Shop>(key).purchaseLimit = 0;

    static Play InLobbyWithSpots(params string[] inStock)
    {
        var game = Play.OnBoard();
        // Sells out the rewards that are not listed before entering the lobby, so that the first
        // spot is already chosen from the wanted ones.
        foreach (var key in SpotKeys.Except(inStock))
            SellOut(key);
        game.GoToLobby();
        return game;
    }
}
