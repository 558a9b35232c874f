using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Mosk.Dev;

/// <summary>An Xvfb display of its own, exactly as large as the game's window, with a pointer.</summary>
sealed partial class VirtualScreen : IDisposable
{
    public static readonly Viewport Size = new(360, 640);

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("mosk-screen-");
    readonly Process _server;

    public VirtualScreen()
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Size.Width}x{Size.Height}x24", "-fbdir", _folder.FullName, "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;
        _server.BeginErrorReadLine();
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new PlayFailure("Xvfb did not start."));
    }

    public string Display { get; }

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

    static string MoveTo(Vector2 world) => $"mousemove {(int)Size.ToScreen(world).X} {(int)Size.ToScreen(world).Y}";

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
