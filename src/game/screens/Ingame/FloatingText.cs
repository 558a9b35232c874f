namespace Mosk.UI;

/// <summary>A short message that pops up over a cell, drifts upward and fades.</summary>
public abstract class FloatingText : Component
{
    const float Seconds = 1.5f;

    readonly Label _text = Label(Theme.PillText with { Size = 24 }).AtMost(620);
    readonly Node _body;
    readonly ClipPlayer _feedback;

    protected FloatingText()
    {
        _body = Shape(Theme.Ink.Faded(0.92f), radius: 23).Tall(46).Row(0, _text).Padded(Insets.Of(22, 0));
        _feedback = new ClipPlayer(new Clip("Float", Seconds)
            .Scale(_body, 0.6f, 1, Ease.OutBack, end: 0.22f)
            .Move(_body, new(0, 20), new(0, 84), Ease.OutCubic)
            .Fade(_body, 1, 0, Ease.InQuad, start: Seconds - 0.35f)
            .Marker(Seconds, OnPlayComplete))
        { PlaysOnEnable = true };
    }

    public void SetActive(bool InActive) => Node.SetActive(InActive);

    public void SetText(string InText) => _text.Text = InText;

    public void SetPosition(Vector2 InPosition) => Node.WorldPosition = InPosition;

    /// <summary>Sizes the message to its text now.</summary>
    public void ForceRebuild()
    {
        Layout.Rebuild(_body);
        Box.Size = _body.Box.Size;
    }

    /// <summary>Shifts the message into a rectangle of its parent. One that is too large sticks out on one side.</summary>
    public void KeepInside(Rect InArea)
    {
        var (lowest, highest) = (InArea.Min - Box.Rect.Min, InArea.Max - Box.Rect.Max);
        var at = Node.Position;
        Node.Position = new Vector2(Keep(at.X, lowest.X, highest.X), Keep(at.Y, lowest.Y, highest.Y));

        static float Keep(float value, float low, float high) => value < low ? low : MathF.Min(value, high);
    }

    protected override Node Build() => Group(_body).Having(_feedback);

    protected abstract void OnPlayComplete();
}
