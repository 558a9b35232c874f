using Mosk.Desktop;

namespace Mosk.Dev;

/// <summary>Measures frames in the real window.</summary>
static class Frames
{
    const int WarmUp = 200, Measured = 400;

    public static GameWindow OpenWindow() => new(new WindowSettings { Height = (int)Scene.Size.Y });

    public static void Play(TestHost test, GameWindow window)
    {
        window.ReadEvents();
        test.Host.Step(TestHost.FrameTime);
        window.Draw();
    }

    /// <summary>The median of one kind of frame over that of another. They take turns, so that a busy machine slows both.</summary>
    public static double Ratio(Action frame, Action baseline, string frameFigure)
    {
        var times = Enumerable.Range(0, WarmUp + Measured)
            .Select(_ => (Frame: Figures.Milliseconds(frame), Baseline: Figures.Milliseconds(baseline))).ToArray()[WarmUp..];
        var median = times.Select(time => time.Frame).Percentile(50);
        Figures.Print(frameFigure, median);
        return median / times.Select(time => time.Baseline).Percentile(50);
    }

    public static double BytesPerFrame(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
            frame();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Measured;
    }
}
