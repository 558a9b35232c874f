/*
 * Builds the pressable gold card with the reward's icon and a count badge. Refresh fills them and
 * shows the badge only for more than one reward.
 */
namespace Mosk.UI;

partial class HudReward
{
    readonly Picture _icon = Picture(size: 66);
    readonly Label _stock = Label(Theme.Caption with { Outline = Theme.Danger.Edge });
    Node _stockRoot = null!;

    protected override Node Build() => Pressable(
        Card(Theme.GoldCard, radius: 20).Sized(84, 92).With(
            Well(Theme.LightWell, radius: 14).Sized(72, 74).At(0, 3).With(_icon),
            _stockRoot = Badge(_stock).At(Anchor.TopRight, -8, -4)),
        OnClickReward);
}
