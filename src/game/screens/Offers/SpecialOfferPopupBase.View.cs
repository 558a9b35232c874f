namespace Mosk.UI;

partial class SpecialOfferPopupBase
{
    const float Width = 560;

    readonly Node _rewardItemRoot = Row(22);
    readonly Label _promotion = Label(Theme.Caption).AtMost(150), _stock = Label(Theme.PillText);
    readonly CountdownLabel _purchaseLimitTime = new(Theme.PillText, GetTimeText);
    readonly PurchaseButton _purchaseButton = new(320, 84);
    Node _promotionRoot = null!, _stockRoot = null!, _timerRoot = null!;

    /// <summary>The view of an offer with this title, banner and line of praise.</summary>
    protected Node Offer(string titleKey, string banner, string pitchKey) =>
        Popup(Frame(titleKey, BackPress).Wide(Width + Theme.FramePadding.Total.X).Column(16,
            Picture(banner).Sized(Width, 260).With(
                _promotionRoot = Tag(_promotion).At(Anchor.TopLeft, 84, -34).Scaled(1.45f),
                _timerRoot = TimerPill("offer_ends_in", _purchaseLimitTime).At(Anchor.Bottom, 0, 4)),
            Text(Theme.Message with { Size = 23 }, pitchKey).Sized(Width - 20, 70),
            Well().Sized(Width, 150).With(_rewardItemRoot.Scaled(1.08f)),
            Space(),
            _purchaseButton,
            _stockRoot = Pill(_stock)));
}
