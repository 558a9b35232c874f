using SkiaSharp;

namespace Mosk.Engine;

/// <summary>The leaves and branches of a view. Import statically and write the tree in the shape of the screen.</summary>
public static class Views
{
    /// <summary>A plain node whose children place themselves.</summary>
    public static Node Group(params ReadOnlySpan<IElement> children) => new Node().With(children);

    /// <summary>An empty box, to hold a gap open in a row or a column.</summary>
    public static Node Space(float width = 0, float height = 0) => new Node().Sized(width, height);

    public static Node Row(float gap, params ReadOnlySpan<IElement> children) => new Node().Row(gap, children);

    public static Node Column(float gap, params ReadOnlySpan<IElement> children) => new Node().Column(gap, children);

    public static Node Grid(int columns, float gap, params ReadOnlySpan<IElement> children) =>
        new Node().Grid(columns, gap, children);

    /// <summary>A picture of the art at a path such as "ui/close"; without a size it is as large as the art.</summary>
    public static Picture Picture(string? art = null, float? size = null) =>
        Picture(art is null ? null : Host.Current.Assets.Sprite(art), size);

    public static Picture Picture(Sprite? sprite, float? size = null)
    {
        var picture = new Picture { Sprite = sprite };
        return size is { } side ? picture.Sized(side) : picture;
    }

    public static Label Label(TextStyle style, string text = "") => new(style) { Text = text };

    public static Shape Shape(SKColor color, float radius = 0) => new() { Color = color, Radius = radius };

    /// <summary>A clipped view over content that may be larger. Give it a size.</summary>
    public static Scroller Scroller(Axis axis, IElement content) => new(axis, content.Node);
}
