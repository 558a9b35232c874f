using System.Diagnostics;
using Mosk.Desktop;

namespace Mosk.Dev;

/// <summary>The program that <c>./run</c> starts, with its default settings, timed from outside.</summary>
static class LaunchBench
{
    const int Launches = 9;

    /// <summary>The splash's version check, the pause in the loading of the record, and the pause on the full bar.</summary>
    const double FixedWaits = 1 + 1 + 0.1;

    /// <summary>Medians of a returning player's launches, which take turns with those of the bare window.</summary>
    [Bench]
    static void Starts() => OnStage(async stage =>
    {
        await stage.Start().ReachBoardAsync();
        await stage.Game!.CloseAsync();

        List<double> bare = [], picture = [], scene = [], notice = [];
        for (var i = 0; i < Launches; i++)
        {
            Process window = null!;
            bare.Add(await stage.Screen.SecondsToPictureAsync(
                () => window = stage.Screen.Start("dotnet", BenchCommand.Beside("tools/bare/Mosk.Bare"))));
            window.Kill();

            picture.Add(await stage.Screen.SecondsToPictureAsync(() => stage.Start()));
            scene.Add(await stage.Game.SecondsToAsync(GameWindow.FirstSceneLine));
            notice.Add(await stage.Game.SecondsToAsync(GameProcess.MessageLine + GameProcess.StartUpNotice));
            await stage.Game.CloseAsync();
        }

        var baseline = Figures.Print("bare_window_s", bare.Percentile(50));
        Figures.Print("first_frame_ratio", Figures.Print("first_frame_s", picture.Percentile(50)) / baseline);
        Figures.Print("first_moving_frame_s", scene.Percentile(50));
        Figures.Print("startup_overhead_s", notice.Percentile(50) - FixedWaits);
    });

    /// <summary>On the title, where it snows and music plays. Only a window manager can minimise a window.</summary>
    [Bench]
    static void Minimised() => OnStage(async stage =>
    {
        using var manager = stage.Screen.Start("openbox");
        var game = stage.Start();
        await game.SecondsToAsync(GameWindow.FirstSceneLine);
        await Task.Delay(TimeSpan.FromSeconds(15));
        await stage.Screen.TellWindowAsync("windowminimize");
        await Task.Delay(TimeSpan.FromSeconds(2));
        Figures.Print("minimised_cpu_percent", await game.CpuPercentAsync(TimeSpan.FromSeconds(10)));
        await stage.Screen.TellWindowAsync("windowactivate");
        Figures.Print("restored_cpu_percent", await game.CpuPercentAsync(TimeSpan.FromSeconds(3)));
    });

    // The screen leaves room for a title bar, so that the game opens at 720x1280 by itself.
    static void OnStage(Func<Stage, Task> measure)
    {
        using var stage = new Stage(BenchCommand.Beside("src/desktop/mosk"), screen: new Viewport(720, 1360));
        measure(stage).GetAwaiter().GetResult();
    }
}
