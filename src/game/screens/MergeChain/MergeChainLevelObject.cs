/*
 * Adds a level number, a selection frame and an arrow or crown to the common card. These lie
 * outside its two faces, so they stay visible on an undiscovered object.
 */
namespace Mosk.UI;

/// <summary>One level of a merge chain.</summary>
public sealed class MergeChainLevelObject : ContainerCellBase
{
    public const string Address = "UI/UIElement/MergeChainLevelObject";

    const float Size = 124;

    readonly Label _level = Label(Theme.Caption);
    /// <summary>
    /// At 142 against the card's 124, the frame reaches 9 beyond each edge.
    /// </summary>
    readonly Node _selected = Picture("ui/selection", Size + 18);
    readonly Node _next = Picture("ui/arrow", 30), _last = Picture("ui/crown", 42);

    public void Set(string InImageName, bool InSelected)
    {
        SetIcon(InImageName);
        _selected.SetActive(InSelected);
    }

    /// <summary>
    /// Exactly one of arrow and crown shows, as the last level leads nowhere.
    /// </summary>
    public void SetLevel(int InLevel, bool isLast)
    {
        _level.Text = InLevel.ToText();
        _next.SetActive(!isLast);
        _last.SetActive(isLast);
    }

    protected override Node Build() => BuildCard(Size).With(
        _selected,
        _next.At(Anchor.Right, 7, 2),
        _last.At(Anchor.TopRight, -10, -8).Rotated(-18),
        Ball(Theme.Teal).Sized(30).At(Anchor.Bottom, 0, 4).With(_level));
}
