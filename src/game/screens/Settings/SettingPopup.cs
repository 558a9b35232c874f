namespace Mosk.UI;

// PENDING(screens)
public sealed class SettingPopup : SUIPanel
{
    protected override Node Build() => Popup(Frame(null, BackPress).Tall(400));
}
