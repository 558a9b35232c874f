using SkiaSharp;

namespace Mosk.Harness;

// The pointer goes through the same queue as the window's events, so a covered or disabled button really does nothing.
partial class TestHost
{
    const int DragFrames = 4;

    /// <summary>Every text that is on screen now.</summary>
    public IEnumerable<string> Texts => Labels.Select(label => label.Text);

    IEnumerable<Label> Labels => Scene.FindAll<Label>(includeInactive: false).Where(label => label.Text != "");

    public void Press(Vector2 point)
    {
        Host.Pointer.QueueDown(point);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        Host.Pointer.QueueMove(point);
        Step();
    }

    public void Release()
    {
        Host.Pointer.QueueUp(Host.Pointer.Position);
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Click(IElement element) => Click(element.Node.WorldRect.Center);

    /// <summary>Clicks the topmost label that shows exactly this text.</summary>
    public void Click(string text) => Click(Labels.LastOrDefault(label => label.Text == text)
        ?? throw new InvalidOperationException($"\"{text}\" is not on screen, only: {string.Join(" | ", Texts)}"));

    /// <summary>Whether a press on the middle of an element would reach it.</summary>
    public bool CanReach(IElement element) =>
        Host.Pointer.HitTest(element.Node.WorldRect.Center)?.IsWithin(element.Node) ?? false;

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var i = 1; i <= DragFrames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / DragFrames));
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Host.Pointer.QueueWheel(point, notches);
        Step();
    }

    public void Back()
    {
        Host.Keyboard.QueueBack();
        Step();
    }

    /// <summary>A picture of the screen.</summary>
    public SKImage Capture() => Painter.Render(Scene.Viewport.Width, Scene.Viewport.Height, canvas =>
    {
        using var painter = new Painter();
        painter.Draw(Scene, canvas);
    });

    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = Capture();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
