/*
 * Pictures the shop, the energy and starter offers and the daily missions, each set in a mid-game
 * of its own that InMidGame builds. Between pictures the sets change the state of the running
 * game: UseUp buys products until none remain, and Missions edits the day's mission record. A
 * popup is opened again, or a game event raised, after such a change and before the next picture.
 */
using System.Numerics;
using Cindra;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Dev;

static class ShopShots
{
    /// <summary>
    /// Shop table keys; UseUp needs a finite remaining count for each one it is given.
    /// </summary>
    const string FreeCrate = "120003", KeepersChest = "120002", FreeEnergy = "120008", AdvertEnergy = "120009";
    const string StarterOffer = "120014";

    [Shots]
    static void ShopScreen(Studio studio)
    {
        using var game = InMidGame(studio);
        UIManager.Instance.ShowPopup<ShopPopup>();
        studio.Take(game, "shop");
        game.Wheel(Vector2.Zero, -9);
        studio.Take(game, "shop-gems");

        // Leaves the open shop before the stock changes, so that the next picture is of a shop
        // opened on the sold-out state.
        UIManager.Instance.Home();
        UseUp(FreeCrate, KeepersChest);
        UIManager.Instance.ShowPopup<ShopPopup>();
        studio.Take(game, "shop-sold-out");
    }

    [Shots]
    static void EnergyAndOffers(Studio studio)
    {
        using var game = InMidGame(studio);
        Take<BuyEnergyPopup>("energy-free");
        UseUp(FreeEnergy);
        Take<BuyEnergyPopup>("energy-advert");
        UseUp(AdvertEnergy);
        Take<BuyEnergyPopup>("energy-gems", BuyEnergyPopup.OpenReason.GeneratorClick_NotEnoughStamina);
        game.Back();
        studio.Take(game, "offer-energy");
        GameManager.Instance.ChangeGameMode(eGAME_MODE.Lobby);
        studio.Take(game, "offer-entries");

        Take<SpecialOfferPopup_Beginner>("offer-starter", SpecialOfferPopupBase.Attribute.Of(StarterOffer));
        UseUp(StarterOffer);
        Take<SpecialOfferPopup_Beginner>("offer-bought", SpecialOfferPopupBase.Attribute.Of(StarterOffer));

        // Goes home first, so that each popup opens from the same place and after the purchases
        // made since the last one.
        void Take<T>(string name, params object[] arguments) where T : SUIPanel
        {
            UIManager.Instance.Home();
            UIManager.Instance.ShowPopup<T>(arguments);
            studio.Take(game, name);
        }
    }

    [Shots]
    static void Missions(Studio studio)
    {
        using var game = InMidGame(studio);
        var missions = game.Player.GetDailyMissionSystem();
        var day = missions.ExportAttribute();
        day.day = 7;
        // Gives the list three different states: the first mission completed, the second at a
        // count of 50 and the third at 34.
        missions.CompleteChildMission(day.missions[0]);
        day.missions[1].SetMissionCount(50);
        day.missions[2].SetMissionCount(34);
        studio.Take(game, "missions-button", settleSeconds: 2);
        game.Click(game.Scene.Find<DailyMissionButton>()!);
        studio.Take(game, "missions");

        foreach (var mission in day.missions)
        {
            // Each mission gets the count that its own table row asks for, so the set still
            // completes if the tables change.
            mission.SetMissionCount(mission.GetDailyMissionData().count);
            day.OnCompleteChildMission(mission);
        }
        // The record was edited directly, so the event is raised by hand before the picture.
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION);
        studio.Take(game, "missions-gift");
        // Clicks by the translated text, so that it works in each language the command accepts.
        game.Click("mission_open_gift".ToLocalization());
        studio.Take(game, "missions-received", settleSeconds: 3);

        (day.missions, day.dailyMissionState) = ([], QuestState.Progress);
        GameManager.Instance.InvokeGameEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION);
        studio.Take(game, "missions-empty");
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static Play InMidGame(Studio studio)
    {
        var options = new BoardOptions
        {
            Play = studio.Play,
            RealTables = true,
            Player = record => OpeningShots.InMidGame(record, "20008"),
        };
        var game = Play.OnBoard(options, pieces: null);
        game.Player.ConsumeLife(14);
        game.Player.ReceiveReward(Define.ITEM_KEY_GOLD, 2350);
        game.Advance(1);
        UIManager.Instance.Home();
        return game;
    }

    /// <summary>
    /// Works on the global PlayerData.Instance, so a game must be running.
    /// </summary>
    static void UseUp(params string[] products)
    {
        foreach (var request in products.Select(key => new PurchaseAttribute(key)))
        {
            // The remaining count is read again after each purchase: a product with three left is
            // bought three times, and one with none is skipped. The loop ends only because a
            // purchase lowers that count.
            while (request.GetShopTable()!.CountRemaining() > 0)
                PlayerData.Instance.OnPurchaseComplete(request);
        }
    }
}
