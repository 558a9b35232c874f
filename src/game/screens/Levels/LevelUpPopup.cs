namespace Mosk.UI;

// PENDING(screens)
public sealed class LevelUpPopup : SUIPanel
{
    protected override Node Build() => Popup(Frame(null, BackPress).Tall(400));
}
