namespace Cindra;

/// <summary>A heading whose rule fills the room between its text and what trails it, however long those are.</summary>
sealed class SectionLine(string key, IElement? trailing) : Component, IArranges
{
    const float Gap = 15;

    readonly Label _heading = Text(Theme.Heading, key).Pin(Anchor.Left, 6);
    readonly Shape _rule = Shape(Theme.Rule, 1.5f).Tall(3);

    public void Arrange()
    {
        var right = trailing is { Node.IsActive: true } ? trailing.Node.Box.Width + Gap : 0;
        var left = _heading.Box.Width + 6 + Gap;
        _rule.Pin(Anchor.Left, left).Wide(Math.Max(0, Box.Width - left - right - 4));
    }

    protected override Node Build() =>
        trailing is null ? Group(_heading, _rule) : Group(_heading, _rule, trailing.Pin(Anchor.Right, -4));
}
