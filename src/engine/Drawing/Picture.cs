using SkiaSharp;

namespace Mosk.Engine;

public enum PictureMode
{
    /// <summary>Art is fitted into the box; a painted surface fills it.</summary>
    Fit,

    /// <summary>The corners keep their size, by <see cref="Picture.Border"/>, and the rest stretches.</summary>
    Sliced,

    /// <summary>Repeated at its natural size.</summary>
    Tiled,
}

/// <summary>Shows a sprite.</summary>
public class Picture : Graphic, IArranges
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Redraw(ref field, value) && HasNode)
                Arrange();
        }
    }

    public PictureMode Mode { get; set => Redraw(ref field, value); }
    public Insets Border { get; set => Redraw(ref field, value); }

    /// <summary>The share of the picture that shows, from the left: a progress bar.</summary>
    public float Amount { get; set => Redraw(ref field, value); } = 1;

    public void Arrange()
    {
        // A layout on the same node has the say about the size; the picture is then its background.
        if (Sprite is not null && Node.Get<Layout>() is null)
            Box.FitTo(Sprite.Size);
    }

    private protected override void OnAttach() => Arrange();

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is not { } sprite || Amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        var isCut = Amount < 1 || Mode == PictureMode.Tiled;
        if (isCut)
        {
            painter.Save();
            painter.Clip(rect with { Width = rect.Width * Amount }, 0, SKClipOperation.Intersect);
        }
        switch (Mode)
        {
            case PictureMode.Sliced:
                painter.DrawSliced(sprite, rect, Border, Color);
                break;
            case PictureMode.Tiled:
                DrawTiles(painter, sprite, rect);
                break;
            case PictureMode.Fit when sprite.KeepsAspect:
                var fit = rect.Size / sprite.Size;
                painter.Draw(sprite, Rect.Around(rect.Center, sprite.Size * MathF.Min(fit.X, fit.Y)), Color);
                break;
            default:
                painter.Draw(sprite, rect, Color);
                break;
        }
        if (isCut)
            painter.Restore();
    }

    void DrawTiles(Painter painter, Sprite sprite, Rect rect)
    {
        // Whole pixels, or seams would open between the tiles.
        var tile = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * painter.PixelScale)) / painter.PixelScale;
        for (var y = rect.Y; y < rect.Max.Y; y += tile.Y)
        {
            for (var x = rect.X; x < rect.Max.X; x += tile.X)
                painter.Draw(sprite, new Rect(x, y, tile.X, tile.Y), Color);
        }
    }
}
