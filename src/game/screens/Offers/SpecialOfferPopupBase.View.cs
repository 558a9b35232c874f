/*
 * Lays out the popup that the concrete offers share. A subclass's Build calls Offer with its own
 * texts and banner, and Offer assigns the promotion, stock and timer roots while it builds the
 * tree. Refresh and RefreshLimits switch those roots on and off, so the tree must be built before
 * either runs.
 */
namespace Mosk.UI;

partial class SpecialOfferPopupBase
{
    /// <summary>
    /// The width of the content alone; Offer adds the frame's padding to it.
    /// </summary>
    const float Width = 560;

    readonly Node _rewardItemRoot = Row(22);
    readonly Label _promotion = Label(Theme.ButtonText).AtMost(150), _stock = Label(Theme.PillText);
    readonly CountdownLabel _purchaseLimitTime = new(Theme.PillText, GetTimeText);
    readonly PurchaseButton _purchaseButton = new(320, 84);
    Node _promotionRoot = null!, _stockRoot = null!, _timerRoot = null!;

    /// <summary>The view of an offer with this title, banner and line of praise.</summary>
    protected Node Offer(string titleKey, string banner, string pitchKey) =>
        Popup(Frame(titleKey, BackPress).Wide(Width + Theme.FramePadding.Total.X).Column(16,
            Picture(banner).Sized(Width, 260).With(
                _promotionRoot = Tag(_promotion, 46).Pin(Anchor.TopLeft, 12, -20),
                _timerRoot = TimerPill("offer_ends_in", _purchaseLimitTime).At(Anchor.Bottom, 0, 4)),
            Text(Theme.Message with { Size = 23 }, pitchKey).Sized(Width - 20, 70),
            Well(Theme.ListWell).Sized(Width, 144).With(_rewardItemRoot),
            Space(),
            _purchaseButton,
            _stockRoot = Pill(_stock)));
}
