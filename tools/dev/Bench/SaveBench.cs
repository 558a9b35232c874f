using Cindra;
using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Dev;

static class SaveBench
{
    const int WarmUp = 100, Saves = 2000;

    /// <summary>
    /// What the end of a frame costs after a move, with the record of a player who has seen and bought everything.
    /// This is the local store's share: the game is not logged in, so nothing goes to the server.
    /// </summary>
    [Bench]
    static void LateGameSave()
    {
        using var window = Frames.OpenWindow();
        using var game = Play.OnFixture(FillAsLateGame);
        window.Attach(game.Host);
        var samples = new List<double>();
        for (var save = 0; save < WarmUp + Saves; save++)
        {
            game.Player.ConsumeLife(save % 2 == 0 ? 1 : -1);
            game.Player.UpdateInGamePlayData(Cells(SavedBoard.CellCount));
            samples.Add(Figures.Milliseconds(game.Player.OnUpdate));
            Frames.Play(game, window);
        }

        Figures.Print("save_bytes", game.StoredRecord!.Length);
        Figures.Print("save_median_ms", samples.Skip(WarmUp).Percentile(50));
        Figures.Print("save_p99_ms", samples.Skip(WarmUp).Percentile(99));
        Figures.Print("save_worst_ms", samples.Skip(WarmUp).Max());
    }

    static void FillAsLateGame(PlayerData.Attribute record)
    {
        record.IngameBlockInventoryAttribute = new() { unlockSlot = 20, blockAttributes = Cells(20) };
        record.InGameObjectVisible = Keys(80, n => $"{10101 + n}");
        record.RewardInventoryAttribute.items = Keys(20, _ => Fixture.Chest);
        record.UniqueEventStamp = Keys(120, n => $"Task_{20001 + n}_start");
        record.TimeStampAttribute = Keys(4, n => $"stamp_{n}").ConvertAll(key => new TimeStampSystem.Attribute { key = key });
        for (var i = 0; i < 40; i++)
            record.ShopPurchaseAttribute.Add(GameManager.GetTime(), Fixture.StarterOffer);
    }

    static List<string> Keys(int count, Func<int, string> key) => [.. Enumerable.Range(0, count).Select(key)];

    static List<IngameBoardSetting.BlockAttribute> Cells(int count) =>
        Keys(count, n => $"{10101 + n}").ConvertAll(key =>
            new IngameBoardSetting.BlockAttribute { key = key, timeStamp = GameManager.GetTime(), remainGenerateCount = 999 });
}
