/*
 * Lays out the energy popup, with the advice in a well above a row of offers, and adapts the gem
 * offer's width and the advice to the offers that Refresh left active.
 */
namespace Mosk.UI;

partial class BuyEnergyPopup
{
    const float Width = 540, Gap = 16;

    readonly PurchasableItem _freeItem = new("energy_free"), _adItem = new("energy_advert", counted: true);
    readonly PurchasableItem _jewelItem = new("energy_gems");
    readonly Label _advice = Label(Theme.Body with { Size = 21, Align = Anchor.Left });

    /// <summary>
    /// The advert offer takes (540 - 16) / 2 = 262, so two such offers and the gap fill the full
    /// 540.
    /// </summary>
    protected override Node Build() => Popup(
        Frame("energy_title", BackPress).Wide(Width + Theme.FramePadding.Total.X).Column(18,
            Well(Theme.LightWell).Sized(Width, 112).With(
                Picture("portraits/keeper", 124).Pin(Anchor.BottomLeft, 10),
                _advice.Fill(new Insets(146, 12, 16, 8))),
            Row(Gap, _freeItem.Wide(Width), _adItem.Wide((Width - Gap) / 2), _jewelItem)),
        closesAtOnce: true);

    // An offer that stands alone takes the whole width.
    void FitToOffers()
    {
        // Reads the active flags, so these must be set before the call.
        _jewelItem.Wide(_adItem.Node.IsActive ? _adItem.Box.Width : Width);
        _advice.Text = (_freeItem.Node.IsActive ? "energy_advice_free" : "energy_advice").ToLocalization();
    }
}
