/*
 * Shows one offered reward inside a floating bubble, with an advert badge when it is paid for by
 * watching an advert. The owner registers one callback, then calls Set with each offer; a press
 * hands this unit itself to the callback, so the handler can tell which bubble was pressed.
 */
namespace Mosk;

/// <summary>A spot reward as the player finds it: a glowing bubble that bobs in its place.</summary>
public sealed class SpotRewardUnit : Component
{
    const float Size = 104;

    readonly RewardItem _reward = new(size: 72, framed: false, counted: false);
    readonly Picture _advert = Picture("icons/icon_ads", 42);
    Action<SpotRewardUnit>? _onClickEvent;

    public void RegisteredOnClickEvent(Action<SpotRewardUnit> InCallback) => _onClickEvent = InCallback;

    public void OnClick() => _onClickEvent?.Invoke(this);

    public void Set(PurchaseAttribute InPurchase)
    {
        _reward.Set(InPurchase.RewardAttribute);
        _advert.Node.SetActive(InPurchase.PurchaseType == PurchaseAttribute.ePurchaseType.Ad);
        this.Pop();
    }

    protected override Node Build()
    {
        var rays = Picture("ui/star_burst", Size * 1.8f);
        var bubble = Group(
            Ball(Theme.Ivory).Sized(Size - 14), _reward.At(0, -5), Picture("objects/bubble", Size), _advert.At(36, -36));
        var body = Group(Picture("ui/glow", Size * 2), rays, Pressable(bubble.Sized(Size), OnClick));
        // The ease runs from 0 to 1 and back, so each 2.6-second loop ends at the offset where it
        // began and repeats without a jump.
        var bob = new Clip("Bob", 2.6f) { Loops = true }
            .Move(body, new(0, -5), new(0, 7), Ease.Through((0, 0), (0.5f, 1), (1, 0)))
            .Scale(rays, 0.85f, 1.1f, Ease.Pulse);
        return Group(body).Sized(Size).Having(new ClipPlayer(bob) { PlaysOnEnable = true });
    }
}
