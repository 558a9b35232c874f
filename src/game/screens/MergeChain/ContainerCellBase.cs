/*
 * Holds the two faces of an object's card, known and unknown, and switches between them. A derived
 * cell calls BuildCard from its Build, which creates the containers that SetUnknownObject needs.
 */
namespace Mosk.UI;

/// <summary>An object on a card of the merge-chain popup. One that is still undiscovered shows only its shadow.</summary>
public abstract class ContainerCellBase : Component
{
    readonly Picture _icon = Picture(), _shadow = Picture();
    Node _defaultContainer = null!, _unknownObjectContainer = null!;

    public void SetUnknownObject(bool InValue)
    {
        _unknownObjectContainer.SetActive(InValue);
        _defaultContainer.SetActive(!InValue);
    }

    /// <summary>
    /// Both faces get the sprite, so SetIcon and SetUnknownObject may come in either order.
    /// </summary>
    protected void SetIcon(string imageName) => _icon.Sprite = _shadow.Sprite = imageName.ToSprite(Define.ATLAS_INGAME_OBJECT);

    protected Node BuildCard(float size)
    {
        // The measures follow the size: 106 gives a radius of about 18 and a well of 90 by 84.
        var radius = size * 0.17f;
        _shadow.Color = SKColors.Black.Faded(0.17f);
        return Group(
            _defaultContainer = Card(radius: radius).Fill().With(
                Well(radius: radius - 6).Sized(size - 16, size - 22).At(0, 3), _icon.Sized(size * 0.76f).At(0, 4)),
            _unknownObjectContainer = Card(Theme.SpentCard, radius).Fill().With(
                _shadow.Sized(size * 0.76f).At(0, 4),
                Label(Theme.Outlined with { Size = size * 0.34f }, "?").At(0, 2))).Sized(size);
    }
}
