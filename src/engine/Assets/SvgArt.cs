using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Mosk.Engine;

/// <summary>Sprites from SVG files. Art never changes while a program runs, so all hosts share them.</summary>
static class SvgArt
{
    static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();

    public static Sprite? Find(string file) => Sprites.GetOrAdd(file, static file => File.Exists(file) ? Open(file) : null);

    // Only the size is read now. The drawing is parsed when it is first needed, or ahead on a worker thread.
    static Sprite Open(string file)
    {
        var size = ReadSize(file);
        var drawing = new Lazy<SKPicture?>(() => Parse(file));
        return new Sprite(Path.GetFileNameWithoutExtension(file), size, (canvas, target) =>
        {
            // A whole scene is shown at one size only, and its drawing weighs megabytes.
            var isScene = size.X >= Scene.Size.X;
            using var once = isScene ? Parse(file) : null;
            if ((isScene ? once : drawing.Value) is not { } picture)
                return;
            canvas.Scale(target.X / size.X, target.Y / size.Y);
            canvas.DrawPicture(picture);
        });
    }

    static Vector2 ReadSize(string file)
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            return new Vector2(XmlConvert.ToSingle(reader["width"] ?? ""), XmlConvert.ToSingle(reader["height"] ?? ""));
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            Log.Error($"[Assets] {file} needs a plain width and height: {exception.Message}");
            return Vector2.One;
        }
    }

    static SKPicture? Parse(string file)
    {
        try
        {
            // Recorded again, so that the parser's far larger model of the file can go.
            using var svg = SKSvg.CreateFromFile(file);
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(svg.Picture!.CullRect).DrawPicture(svg.Picture);
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"[Assets] {file} cannot be drawn: {exception.Message}");
            return null;
        }
    }
}
