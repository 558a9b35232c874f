/*
 * Lays out a daily product's card and switches it between its two looks. Build places the price
 * button and the sold-out plate on the same row, and ShowStock, called from Refresh, decides which
 * of them is seen.
 */
namespace Mosk.UI;

partial class DailyStoreItem
{
    /// <summary>
    /// The button and the plate share this row, so they must not be active together.
    /// </summary>
    const float Inner = 164, ButtonRow = -79;

    readonly CardSurface _card = Card();
    readonly Picture _icon = Picture(size: 102);
    readonly Label _name = Label(Theme.CardTitle).AtMost(Inner), _remainCount = Label(Theme.PillText);
    readonly PurchaseButton _purchaseButton = new(Inner, 52);
    Node _enableRoot = null!, _disableRoot = null!, _informationButton = null!;

    protected override Node Build()
    {
        _card.Sized(ShopPopup.CardWidth, 238).With(
            _name.At(0, 96),
            Well().Sized(Inner, 120).At(0, 17).With(
                _icon.At(0, 7),
                _informationButton = RoundButton("ui/info", OnClickInformationButton, 36).At(Anchor.TopLeft, 20, -22)),
            _enableRoot = Group(Pill(_remainCount).At(0, -34), _purchaseButton.At(0, ButtonRow)),
            _disableRoot = Shape(Theme.Groove.Faded(0.62f), 17).Sized(Inner, 48).At(0, ButtonRow)
                .With(Text(Theme.Number with { Color = Theme.Cream }, "shop_sold_out").AtMost(Inner - 20)));
        // Only the card whose key is the free item's gets a red dot.
        return DailyItemKey == RedDot.FreeShopItem
            ? _card.With(new RedDot(RedDot.eType.ShopFreeItem).At(Anchor.TopRight, -6, -6))
            : _card;
    }

    /// <summary>
    /// Exactly one root is active after each call; the card style and the icon's opacity follow the
    /// same flag.
    /// </summary>
    void ShowStock(bool isInStock)
    {
        _enableRoot.SetActive(isInStock);
        _disableRoot.SetActive(!isInStock);
        _card.Style = isInStock ? Theme.PaperCard : Theme.SpentCard;
        _icon.Faded(isInStock ? 1 : 0.45f);
    }
}
