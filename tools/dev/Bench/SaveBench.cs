using System.Runtime;
using Cindra;
using Mosk.Desktop;
using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Dev;

static class SaveBench
{
    const int WarmUp = 100, Saves = 2000, MostWarmUps = 5000;

    // Fewer methods than this compiled over a round of warm-up saves: the hot code has reached its final form.
    const int SettledMethods = 20;
    const string Chest = "13201", GemPack = "121001";

    /// <summary>
    /// What the end of a frame costs after a move, with the record of a player who has seen and bought everything:
    /// as the game ships, saving locally and to the server, and then with the local store alone. A late game has long
    /// finished its start-up, so the saves are timed once its first art is drawn and its code compiled.
    /// </summary>
    [Bench]
    static void LateGameSave()
    {
        using var window = Frames.OpenWindow();
        using var game = Play.ThroughStartUp();
        Frames.Attach(game, window);
        var record = PlayerData.Attribute.Parse(game.Player.ToJson());
        FillAsLateGame(record);
        game.Player.Import(record);

        Measure("save", game, window);
        game.Host.Service<GameSettings>().DataLocation = DataBridge.Environment.Local;
        Measure("local_save", game, window);
        Figures.Print("save_bytes", game.Player.ToJson().Length);
    }

    static void Measure(string figure, Play game, GameWindow window)
    {
        // The runtime recompiles hot code in the background for hundreds of saves after the first ones.
        for (var round = 0; round < MostWarmUps / WarmUp; round++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            for (var i = 0; i < WarmUp; i++)
                Save(game, window, i);
            if (JitInfo.GetCompiledMethodCount() - compiled < SettledMethods)
                break;
        }

        var samples = Enumerable.Range(0, Saves).Select(i => Save(game, window, i)).ToList();
        Figures.Print($"{figure}_median_ms", samples.Percentile(50));
        Figures.Print($"{figure}_p99_ms", samples.Percentile(99));
        Figures.Print($"{figure}_worst_ms", samples.Max());
    }

    static double Save(Play game, GameWindow window, int i)
    {
        game.Player.ConsumeLife(i % 2 == 0 ? 1 : -1);
        game.Player.UpdateInGamePlayData(Cells(SavedBoard.CellCount));
        Task save = null!;
        var milliseconds = Figures.Milliseconds(() => save = game.Player.SaveAsync());
        game.Until(() => save.IsCompleted);
        Frames.Play(game, window);
        game.Log.Trim();
        return milliseconds;
    }

    static void FillAsLateGame(PlayerData.Attribute record)
    {
        record.IngameBlockInventoryAttribute = new() { unlockSlot = 20, blockAttributes = Cells(20) };
        record.InGameObjectVisible = Keys(80, n => $"{10101 + n}");
        record.RewardInventoryAttribute.items = Keys(20, _ => Chest);
        record.UniqueEventStamp = Keys(120, n => $"Task_{20001 + n}_start");
        record.TimeStampAttribute = Keys(4, n => $"stamp_{n}").ConvertAll(key => new TimeStampSystem.Attribute { key = key });
        for (var i = 0; i < 40; i++)
            record.ShopPurchaseAttribute.Add(GameManager.GetTime(), GemPack);
    }

    static List<string> Keys(int count, Func<int, string> key) => [.. Enumerable.Range(0, count).Select(key)];

    static List<IngameBoardSetting.BlockAttribute> Cells(int count) =>
        Keys(count, n => $"{10101 + n % 7}").ConvertAll(key =>
            new IngameBoardSetting.BlockAttribute { key = key, timeStamp = GameManager.GetTime(), remainGenerateCount = 999 });
}
