namespace Cindra;

// Every button sinks under the pointer and sounds.
public static partial class Kit
{
    /// <summary>An empty button, 220 by 64 unless sized. Fill it with a row or a column.</summary>
    public static ThemedButton Button(ButtonStyle style, Action? onClick, float? radius = null) =>
        new(style, radius) { onClick = onClick };

    /// <summary>A button that shows the text of a key.</summary>
    public static ThemedButton Button(ButtonStyle style, string key, Action? onClick, float width = 220, float height = 64)
    {
        var lettering = height < 50 ? Theme.SmallButtonText : Theme.ButtonText;
        return Button(style, onClick).Named(key).Sized(width, height).Row(0, Text(lettering, key).AtMost(width - 26));
    }

    /// <summary>A square button with an icon.</summary>
    public static ThemedButton IconButton(ButtonStyle style, string art, Action? onClick, float size = 56) =>
        Button(style, onClick, size * 0.31f).Named(art).Sized(size).With(Picture(art, size * 0.74f).At(0, size * 0.04f));

    /// <summary>A large square button with an icon over a caption.</summary>
    public static ThemedButton TileButton(ButtonStyle style, string art, string captionKey, Action? onClick) =>
        Button(style, onClick, 24).Named(captionKey).Sized(102, 92)
            .With(Picture(art, 64).At(0, 13), Text(Theme.Caption, captionKey).AtMost(90).At(0, -25));

    /// <summary>A round button with an icon, and a caption across its foot.</summary>
    public static ThemedButton RoundButton(ButtonStyle style, string art, string? captionKey, Action? onClick, float size = 84)
    {
        var button = Button(style, onClick, size).Named(captionKey ?? art).Sized(size)
            .With(Picture(art, size * 0.7f).At(0, size * 0.05f));
        return captionKey is null
            ? button
            : button.With(Text(Theme.Caption, captionKey).AtMost(size + 24).At(Anchor.Bottom, 0, 3));
    }

    /// <summary>A button that is just its art, such as "ui/close", "ui/plus" or "ui/info".</summary>
    public static SUIButton RoundButton(string art, Action? onClick, float size = 52) =>
        Pressable(Picture(art, size).Named(art), onClick);

    /// <summary>Makes any view a button: a card, a picture, a whole cell.</summary>
    public static SUIButton Pressable(IElement view, Action? onClick) =>
        view.Node.Add(new SUIButton { pressType = ePRESS_TYPE.Scale, scaleTarget = Theme.PressScale - 1, onClick = onClick });

    /// <summary>
    /// Flips itself when clicked and reports its new state. <c>SetToggle</c> shows a state without reporting it.
    /// </summary>
    public static ThemedSwitch Switch(Action<bool> onChange) => new()
    {
        onValueChange = toggle =>
        {
            toggle.SetToggle(!toggle.IsCheck);
            onChange(toggle.IsCheck);
            "toggle".ToPlayAudio();
        },
    };
}
