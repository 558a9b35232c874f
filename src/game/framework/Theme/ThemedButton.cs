namespace Cindra;

/// <summary>A glossy button of the theme. It turns grey while disabled, and outlines its lettering in its own shade.</summary>
public sealed class ThemedButton : SUIButton, IArranges
{
    const float RadiusShare = 0.36f, LipShare = 0.08f;

    readonly Surface _face = new();
    readonly float? _radius;

    /// <param name="style">Its colour.</param>
    /// <param name="radius">Null goes by its height.</param>
    public ThemedButton(ButtonStyle style, float? radius = null)
    {
        (pressType, scaleTarget, _radius) = (ePRESS_TYPE.Scale, Theme.PressScale - 1, radius);
        Style = style;
    }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    ButtonStyle Look => enableButton ? Style : Theme.Disabled;

    public override void SetEnable(bool enable)
    {
        base.SetEnable(enable);
        Repaint();
    }

    // Content is added after the button is built, so it is dressed when it is laid out.
    void IArranges.Arrange()
    {
        if (Node.Get<Layout>() is { Padding: { Top: 0, Bottom: 0 } } layout && !Box.FitsHeight)
            layout.Padding = layout.Padding with { Bottom = Box.Height * LipShare };
        OutlineLettering(Node);
    }

    protected override Node Build() => _face.Sized(220, 64);

    void Repaint()
    {
        var (look, radius) = (Look, _radius);
        _face.Sprite = Surface.SpriteOf(
            (look, radius), (canvas, box) => Surfaces.Button(canvas, box, look, radius ?? box.Height * RadiusShare));
        OutlineLettering(_face);
    }

    void OutlineLettering(Node node)
    {
        if (node.Get<Label>() is { Style.Outline: { } outline } label && outline != Look.Edge)
            label.Style = label.Style with { Outline = Look.Edge };
        for (var i = 0; i < node.Children.Count; i++)
        {
            // A badge or a tag on the button has colours of its own.
            if (node.Children[i].Get<Surface>() is null)
                OutlineLettering(node.Children[i]);
        }
    }
}
