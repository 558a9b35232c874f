using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Mosk.Dev;

/// <summary>An Xvfb display of its own, with the game's window in its middle and with a pointer.</summary>
sealed partial class VirtualScreen : IDisposable
{
    public static readonly Viewport Small = new(360, 640);

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("mosk-screen-");
    readonly Process _server;

    public VirtualScreen(Viewport size)
    {
        Size = size;
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Size.Width}x{Size.Height}x24", "-fbdir", _folder.FullName, "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;
        _server.BeginErrorReadLine();
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlayFailure("Xvfb did not start."));
    }

    public string Display { get; }
    public Viewport Size { get; }

    /// <summary>Starts another program on this display. It ends with the display at the latest.</summary>
    public Process Start(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardError = true, Environment = { ["DISPLAY"] = Display } })!;

    /// <summary>Gives the game's window an xdotool command, such as "windowminimize", and waits for its effect.</summary>
    public Task TellWindowAsync(string command) => RunAsync($"search --name ^Mosk$ {command} --sync");

    /// <summary>The time from a launch on the black screen until its lower half shows something.</summary>
    public async Task<double> SecondsToPictureAsync(Action launch)
    {
        using var dump = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var (pixel, place) = (new byte[3], RandomAccess.GetLength(dump) - Size.Width * 4 * (Size.Height / 4) - Size.Width * 2);
        await UntilAsync(isBlack: true);
        var clock = Stopwatch.StartNew();
        launch();
        await UntilAsync(isBlack: false);
        return clock.Elapsed.TotalSeconds;

        async Task UntilAsync(bool isBlack)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            while (RandomAccess.Read(dump, pixel, place) > 0 && pixel is [0, 0, 0] != isBlack)
                await Task.Delay(1, patience.Token);
        }
    }

    public Task ClickAsync(Vector2 world) => RunAsync($"{MoveTo(world)} mousedown 1 mouseup 1");

    public Task DragAsync(Vector2 from, Vector2 to) =>
        RunAsync($"{MoveTo(from)} mousedown 1 {MoveTo((from + to) / 2)} {MoveTo(to)} mouseup 1");

    /// <summary>Xvfb keeps its picture in a file: a big-endian header, a colour table, then the pixels.</summary>
    public void SavePicture(string path)
    {
        const int HeaderSize = 0, BytesPerLine = 48, ColourCount = 76, ColourSize = 12;
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        var pixels = dump[(Field(HeaderSize) + Field(ColourCount) * ColourSize)..];
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        var format = new SKImageInfo(Size.Width, Size.Height, SKColorType.Bgra8888);
        using var image = SKImage.FromPixelCopy(format, pixels, Field(BytesPerLine));
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket away.
        Terminate(_server.Id);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    string MoveTo(Vector2 world) => $"mousemove {(int)Size.ToScreen(world).X} {(int)Size.ToScreen(world).Y}";

    async Task<nint> FindWindowAsync() => nint.Parse((await RunAsync("search --onlyvisible --name ^Mosk$")).Split('\n')[0]);

    async Task<string> RunAsync(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var xdotool = Process.Start(start)!;
        var answer = await xdotool.StandardOutput.ReadToEndAsync();
        await xdotool.WaitForExitAsync();
        return xdotool.ExitCode == 0 ? answer : throw new PlayFailure($"xdotool {commands} failed.");
    }
}
